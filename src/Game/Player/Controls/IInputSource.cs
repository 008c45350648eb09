/*
 * Gives one device's axes and buttons by id, with Tick moving its state on.
 */
namespace Game.Scripts.Controls;

public interface IInputSource
{
    IReadOnlyList<UIId> RegisteredButtons { get; }

    IReadOnlyList<UIId> RegisteredAxes { get; }

    Vector2 GetAxis(UIId id);

    bool GetButton(UIId id);

    bool GetButtonDown(UIId id) => GetButton(id);

    void Tick();
}
