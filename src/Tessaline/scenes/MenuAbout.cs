using Tessaline.Platform;

namespace Tessaline;

/// <summary>The "about" card of the More button: the game's version, its keys, and the folder that keeps the
/// player's progress.</summary>
public sealed class MenuAbout : Component
{
    /// <summary>The folder's path takes at most this many lines of the card.</summary>
    public const int FolderMaxLines = 3;

    public const string Keys = "Tab, arrows: move\nEnter, Space: press · Esc: back\nM: sound on or off · F11: full screen";

    public Label mTextVersion = null!;
    public Label mTextFolder = null!;

    public static string Version => typeof(MenuAbout).Assembly.GetName().Version?.ToString(3) ?? "";

    protected override void OnCreate()
    {
        mTextVersion.Text = "Version " + Version;
        mTextFolder.Text = FolderLines(Game.DataDirectory, Game.Font, mTextFolder.FontSize, mTextFolder.Rect.Size.X);
    }

    /// <summary>The path broken into lines no wider than <paramref name="width"/> at <paramref name="fontSize"/>: after
    /// a separator where one comes early enough, else inside a name too long for a line. A path that needs more than
    /// <see cref="FolderMaxLines"/> lines keeps its end, after "…".</summary>
    public static string FolderLines(string path, FontMetrics font, float fontSize, float width)
    {
        var lines = Break(path, font, fontSize, width);
        for (int dropped = 1; lines.Count > FolderMaxLines; dropped++)
            lines = Break("…" + string.Concat(Break(path, font, fontSize, width).Skip(dropped)), font, fontSize, width);
        return string.Join("\n", lines);
    }

    static List<string> Break(string path, FontMetrics font, float fontSize, float width)
    {
        var lines = new List<string>();
        int start = 0;
        while (start < path.Length)
        {
            int end = start + 1, lastBreak = -1;
            while (end < path.Length && font.Measure(path[start..(end + 1)], fontSize).X <= width)
            {
                end++;
                if (path[end - 1] is '/' or '\\') lastBreak = end;
            }
            int cut = end == path.Length || lastBreak <= start ? end : lastBreak;
            lines.Add(path[start..cut]);
            start = cut;
        }
        return lines;
    }
}
