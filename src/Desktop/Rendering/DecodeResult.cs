namespace Desktop.Rendering;

/// <summary>What the decoder made of one file: its pixels, or why there are none.</summary>
public sealed record DecodeResult(string Path, DecodedPicture? Picture, string? Error, double Milliseconds);
