namespace Framework;

/// <summary>A pop-up that waits to be opened again, and the data to open it with.</summary>
public sealed record UIPopStackInfo(string UIBaseName, object? UIData);
