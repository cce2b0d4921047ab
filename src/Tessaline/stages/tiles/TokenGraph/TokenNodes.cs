using Tessaline.Platform;

namespace Tessaline;

/// <summary>How the token graph stages show their nodes.</summary>
public static class TokenNodes
{
    /// <summary>Each node shows its token's sprite; the empty token is left clear.</summary>
    public static void Show(List<Image> images, List<int> tokens, List<Sprite> sprites, int empty)
    {
        for (int node = 0; node < images.Count; node++)
        {
            images[node].Sprite = sprites[tokens[node]];
            images[node].Color = Color.White.WithAlpha(tokens[node] == empty ? 0 : 1);
        }
    }
}
