namespace Hospital;

/// <summary>An opaque colour as red, green and blue out of 255, kept engine-neutral for the rules.</summary>
public readonly record struct RgbColor(byte R, byte G, byte B);
