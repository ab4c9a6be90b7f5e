namespace Ludo;

/// <summary>A fault in a content file. Its message begins with the file and, where known, the line.</summary>
public sealed class ContentException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}");
