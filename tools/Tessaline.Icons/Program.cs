using Tessaline;
using Tessaline.Icons;

// Writes the program's icon, drawn by the game's own shapes, as the files the packages carry:
// tessaline-N.png for each size a desktop menu asks for, tessaline.ico (Windows) and tessaline.icns (macOS).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tessaline.Icons OUTDIR");
    return 2;
}
var icon = new TessalineGame().Icon;
Directory.CreateDirectory(args[0]);
foreach (int size in IconFiles.PngSizes)
    File.WriteAllBytes(Path.Combine(args[0], $"tessaline-{size}.png"), IconFiles.Png(icon, size));
File.WriteAllBytes(Path.Combine(args[0], "tessaline.ico"), IconFiles.Ico(icon));
File.WriteAllBytes(Path.Combine(args[0], "tessaline.icns"), IconFiles.Icns(icon));
Console.WriteLine($"icons written to {args[0]}");
return 0;
