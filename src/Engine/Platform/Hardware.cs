namespace Engine;

/// <summary>What the device is made of. A figure that the system does not tell is zero.</summary>
public sealed record Hardware
{
    public string OperatingSystem { get; init; } = "Headless";

    public int ProcessorCount { get; init; } = 1;

    public int ProcessorMegahertz { get; init; }

    public int MemoryMegabytes { get; init; }

    public int GraphicsMemoryMegabytes { get; init; }
}
