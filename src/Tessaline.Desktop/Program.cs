/*
 * Runs the game through DesktopApp, whose result becomes the exit code.
 */
using Tessaline;
using Tessaline.Content;
using Tessaline.Desktop;

return DesktopApp.Run(args, () => new TessalineGame(), Palette.Background);
