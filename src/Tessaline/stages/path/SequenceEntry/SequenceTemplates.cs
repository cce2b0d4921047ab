using Tessaline.Platform;

namespace Tessaline.Content;

/// <summary>Templates of the sequence entry and single-control stages and their hints.</summary>
public static class SequenceTemplates
{
    public static void Register(ContentRegistry content)
    {
    }
}
