using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Watches the scenery and the still ground from frame to frame, and renews its shadows only when it or the sun has
/// changed.
/// </summary>
internal sealed class SceneryShadows
{
    private List<Caster> _present = [];
    private List<Caster> _drawn = [];
    private Vector3 _sunDirection;

    public ShadowView View { get; } = new();

    public void Add(MeshRenderer renderer) => _present.Add(new Caster(renderer, renderer.Mesh, renderer.Transform.Version));

    /// <summary>Ends a frame in which all the scenery has been added.</summary>
    /// <remarks>
    /// A level without the scenery's shadows adds none, and leaves them as they were: coming back to one with them
    /// then costs nothing unless the scenery has changed meanwhile. While a level with them is coming, the scenery is
    /// watched as it is, so that what is made ahead for it is what it shows.
    /// </remarks>
    public void Settle(DrawList list)
    {
        if (!list.KeepsSceneryShadows)
            return;

        var changed = _sunDirection != list.Lighting.SunDirection || !IsAsDrawn();
        (_drawn, _present, _sunDirection) = (_present, _drawn, list.Lighting.SunDirection);
        _present.Clear();
        if (changed)
            Renew(list);
    }

    private bool IsAsDrawn() => CollectionsMarshal.AsSpan(_present).SequenceEqual(CollectionsMarshal.AsSpan(_drawn));

    private void Renew(DrawList list)
    {
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Looking(_sunDirection)));
        Bounds Seen(Caster caster) => caster.Mesh.Bounds.Transformed(caster.Renderer.Transform.LocalToWorld * view);

        var casters = _drawn.FindAll(caster => caster.Renderer.Shadow == ShadowCaster.Scenery);
        var all = casters.Count > 0 ? Seen(casters[0]) : default;
        foreach (var caster in casters)
            all = all.Including(Seen(caster));

        View.Aim(_sunDirection, view, all);
        foreach (var still in _drawn)
        {
            var pose = still.Renderer.Pose(list) with { Sway = 0f };
            (still.Renderer.Shadow == ShadowCaster.Scenery ? View.Casters : View.Ground).AddGrouped(still.Mesh, pose);
        }

        View.Casters.Arrange();
        View.Ground.Arrange();
    }

    private readonly record struct Caster(MeshRenderer Renderer, Mesh Mesh, uint PoseVersion);
}
