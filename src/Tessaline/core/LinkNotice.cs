using Tessaline.Platform;

namespace Tessaline;

/// <summary>Opens the store page for the rate buttons. Where no browser can be opened, the button would seem to do
/// nothing; instead the player is told, once a run and over whatever scene comes next, where the page is.</summary>
public sealed class LinkNotice : Component
{
    public const float ShowSeconds = 8;

    static LinkNotice? _live;

    public Toast Toast = null!;
    /// <summary>The line that shows the address.</summary>
    public Label mTextAddress = null!;

    bool _shown;

    protected override void OnCreate() => _live = this;

    protected override void OnDestroy()
    {
        if (_live == this) _live = null;
    }

    /// <summary>Opens the store page with the system's handler for web addresses, or tells the player where it is.</summary>
    public static void OpenStorePage(Game game)
    {
        string address = GameSettings.StoreUrl(game);
        if (!game.Web.Open(address)) _live?.Tell(address);
    }

    void Tell(string address)
    {
        if (_shown) return;
        _shown = true;
        mTextAddress.Text = address;
        Toast.Show();
    }
}
