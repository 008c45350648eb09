namespace Engine;

/// <summary>Which of up to 128 buttons are held, and which of them changed in this frame.</summary>
internal struct ButtonSet
{
    private UInt128 _held;
    private UInt128 _changed;

    public readonly bool AnyChanged => _changed != 0;

    public readonly bool IsHeld(int button) => (_held & Bit(button)) != 0;

    public readonly bool HasChanged(int button) => (_changed & Bit(button)) != 0;

    public readonly bool WasPressed(int button) => HasChanged(button) && IsHeld(button);

    public readonly bool WasReleased(int button) => HasChanged(button) && !IsHeld(button);

    public void BeginFrame() => _changed = 0;

    /// <summary>False when the button has already changed in this frame, so the change has to wait for the next.</summary>
    public bool TrySet(int button, bool held)
    {
        if (IsHeld(button) == held)
            return true;
        if (HasChanged(button))
            return false;

        _held ^= Bit(button);
        _changed |= Bit(button);
        return true;
    }

    public void ReleaseAll() => (_changed, _held) = (_changed | _held, 0);

    private static UInt128 Bit(int button) => UInt128.One << button;
}
