namespace Engine;

/// <summary>A channel tied to the part of one model, with the value that the part has at rest.</summary>
internal struct BoundChannel(Channel channel, Transform root)
{
    private readonly Transform? _part = channel.Path.Length == 0 ? root : root.Find(channel.Path);
    private readonly Vector4 _neutral = channel.Neutral;
    private Vector4 _rest;
    private bool _isMoved;

    /// <summary>While no clip moves the channel it is left alone, free for other code to set.</summary>
    public void Apply(Influence influence)
    {
        if (_part is null || (influence.Weight == 0f && !_isMoved))
            return;

        if (!_isMoved)
            _rest = Read(_part);
        _isMoved = influence.Weight > 0f;

        var offset = influence.Offset + _neutral * (1f - influence.Weight);
        switch (channel.Kind)
        {
            case ChannelKind.Position:
                _part.LocalPosition = (_rest + offset).AsVector3();
                break;
            case ChannelKind.Rotation:
                _part.LocalRotation = _rest.AsQuaternion() * Quaternion.Normalize(offset.AsQuaternion());
                break;
            default:
                _part.LocalScale = (_rest * offset).AsVector3();
                break;
        }
    }

    private readonly Vector4 Read(Transform part) => channel.Kind switch
    {
        ChannelKind.Position => part.LocalPosition.AsVector4(),
        ChannelKind.Rotation => part.LocalRotation.AsVector4(),
        _ => part.LocalScale.AsVector4(),
    };
}
