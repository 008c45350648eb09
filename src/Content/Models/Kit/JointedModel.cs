namespace SkrimboGarden.Content.Models;

/// <summary>A mesh and the joints that move it. Animation clips name a joint by its path, such as "Body/Head".</summary>
internal sealed record JointedModel(Mesh Mesh, IReadOnlyList<Joint> Joints)
{
    /// <summary>The same model with fewer triangles and the same joints, or none where it has no fewer.</summary>
    public Mesh? Distant { get; init; }

    /// <summary>Adds a child that shows the model, with an object for each joint below it.</summary>
    public MeshRenderer AddTo(SceneObject parent, Material? material = null)
    {
        var root = parent.AddChild("Model");
        var bones = new List<Transform>();
        foreach (var joint in Joints)
        {
            var (owner, origin) = joint.Parent < 0
                ? (root, Vector3.Zero)
                : (bones[joint.Parent].SceneObject, Joints[joint.Parent].Pivot);
            bones.Add(owner.AddChild(joint.Name, joint.Pivot - origin).Transform);
        }

        return root.Add(new MeshRenderer
        {
            Mesh = Mesh,
            Distant = Distant,
            Bones = bones,
            Material = material ?? Material.Matte,
        });
    }
}

/// <param name="Parent">The index of the joint above; -1 for the first.</param>
internal sealed record Joint(string Name, int Parent, Vector3 Pivot);
