using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Watches the scenery from frame to frame, and renews its shadows only when it or the sun has changed.</summary>
internal sealed class SceneryShadows
{
    private List<Caster> _present = [];
    private List<Caster> _drawn = [];
    private Vector3 _sunDirection;

    public ShadowView View { get; } = new();

    public void Add(MeshRenderer renderer) => _present.Add(new Caster(renderer, renderer.Mesh, renderer.Transform.Version));

    /// <summary>Ends a frame in which all the scenery has been added.</summary>
    public void Settle(DrawList list)
    {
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

        var all = _drawn.Count > 0 ? Seen(_drawn[0]) : default;
        foreach (var caster in _drawn)
            all = all.Including(Seen(caster));

        View.Aim(view, all);
        foreach (var caster in _drawn)
            View.Casters.AddGrouped(caster.Mesh, caster.Renderer.Pose(list) with { Sway = 0f });
        View.Casters.Arrange();
    }

    private readonly record struct Caster(MeshRenderer Renderer, Mesh Mesh, uint PoseVersion);
}
