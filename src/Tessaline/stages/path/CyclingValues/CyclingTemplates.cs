using Tessaline.Platform;

namespace Tessaline.Content;

/// <summary>Templates of the cycling value stages and their hints.</summary>
public static class CyclingTemplates
{
    public static void Register(ContentRegistry content)
    {
    }
}
