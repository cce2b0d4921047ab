using Tessaline.Platform;

namespace Tessaline;

/// <summary>The "about" card of the More button: the game's version, its keys, and the folder that keeps the
/// player's progress.</summary>
public sealed class MenuAbout : Component
{
    /// <summary>A line of the folder's path holds about this many characters of the card's small type.</summary>
    public const int FolderLineLength = 36;

    public const string Keys = "Tab, arrows: move · Enter, Space: press\nEsc: back · M: sound on or off · F11: full screen";

    public Label mTextVersion = null!;
    public Label mTextFolder = null!;

    public static string Version => typeof(MenuAbout).Assembly.GetName().Version?.ToString(3) ?? "";

    protected override void OnCreate()
    {
        mTextVersion.Text = "Version " + Version;
        mTextFolder.Text = FolderLines(Game.DataDirectory, FolderLineLength);
    }

    /// <summary>The path broken into lines after its separators, none longer than <paramref name="length"/>
    /// characters unless one name alone is.</summary>
    public static string FolderLines(string path, int length)
    {
        var lines = new System.Text.StringBuilder();
        int lineStart = 0, lastBreak = -1;
        for (int i = 0; i < path.Length; i++)
        {
            if (i - lineStart >= length && lastBreak > lineStart)
            {
                lines.Append(path, lineStart, lastBreak - lineStart).Append('\n');
                lineStart = lastBreak;
            }
            if (path[i] is '/' or '\\') lastBreak = i + 1;
        }
        return lines.Append(path, lineStart, path.Length - lineStart).ToString();
    }
}
