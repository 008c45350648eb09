namespace Engine;

/// <summary>A fader shared by the sources that play through it.</summary>
public sealed class MixerGroup(string name)
{
    public string Name { get; } = name;

    public float Volume { get; set; } = 1f;
}
