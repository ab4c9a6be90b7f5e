namespace Praxon.Tools;

/// <summary>One bundle as the plan describes it.</summary>
/// <param name="Paths">Its files by their packed path, sidecars included.</param>
/// <param name="Depends">The names of the bundles that it needs, where they were written.</param>
/// <param name="HasPlainName">Whether it is stored a second time, under a file name without the version.</param>
internal sealed record BundleRecipe(
    string Name, IReadOnlyList<string> Paths, IReadOnlyList<ContentNode> Depends,
    bool IsBuiltIn, bool IsEncrypted, bool HasPlainName);
