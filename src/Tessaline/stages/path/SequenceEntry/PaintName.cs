using Tessaline.Platform;

namespace Tessaline;

/// <summary>Writes the name of the paint a slot is tinted with on the slot, so a painted slot never tells
/// its colour by colour alone.</summary>
public sealed class PaintName : Component
{
    public Image mSlot = null!;
    public Label mName = null!;
    public List<Color> arrColor = [];
    public List<string> arrName = [];

    protected override void OnUpdate()
    {
        int paint = arrColor.IndexOf(mSlot.Color);
        if (paint >= 0) mName.Text = arrName[paint];
    }
}
