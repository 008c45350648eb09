/*
 * Each override hands its word to Note, so probes given the same list record one common order. The
 * optional actions run after the note, so a callback made to throw is still recorded.
 */
namespace Engine.Tests;

/// <summary>Writes each of its callbacks into a shared journal.</summary>
internal sealed class Probe(List<string> journal, string name = "") : Component
{
    public Action? Created { get; init; }

    public Action? Stepped { get; init; }

    protected override void OnCreate()
    {
        Note("create");
        Created?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected internal override void OnFrame()
    {
        Note("frame");
        Stepped?.Invoke();
    }

    protected internal override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// Trim drops the leading space of a nameless probe: "" gives "create", "a" gives "a create".
    /// </summary>
    private void Note(string callback) => journal.Add($"{name} {callback}".Trim());
}
