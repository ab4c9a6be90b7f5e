namespace KPR.Compress.Info;

public delegate void ProgressDelegate(long fileSize, long processSize);

/// <summary>One job of turning a file into another.</summary>
public sealed record FileChangeInfo(string inpath, string outpath, ProgressDelegate? progressDelegate);
