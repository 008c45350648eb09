/*
 * Copies the state of the bound keys at each Tick, and the getters answer from that copy, so all
 * readers between two ticks see the same input. The movement keys make up one axis, and the other
 * bindings are plain buttons.
 */
using Engine.UI;

namespace Game.Scripts.Controls;

/// <summary>The keyboard. A window that covers the world holds back its keys, as it holds back the pointer.</summary>
public sealed class StandaloneInputSource : IInputSource
{
    private readonly Dictionary<UIId, Vector2> _axes = [];
    private readonly Dictionary<UIId, bool> _buttons = [];
    private readonly OrderedDictionary<UIId, Key> _keyBindings = new()
    {
        [UIId.Input_Jump] = Key.Space,
        [UIId.Input_Sprint] = Key.LeftShift,
        [UIId.Input_Attack] = Key.E,
        [UIId.Input_Drop] = Key.Q,
        [UIId.Input_Interact] = Key.F,
        [UIId.Input_Custom] = Key.P,
    };

    public IReadOnlyList<UIId> RegisteredButtons => _keyBindings.Keys;

    public IReadOnlyList<UIId> RegisteredAxes => [UIId.Input_MoveAxis];

    public Vector2 GetAxis(UIId id) => _axes.GetValueOrDefault(id);

    public bool GetButton(UIId id) => _buttons.GetValueOrDefault(id);

    public void Tick()
    {
        if (WorldCover.IsWorldCovered)
        {
            // The stored state has to be cleared, not just left alone, or a key held as the window
            // opened would stay held until it closed.
            _axes[UIId.Input_MoveAxis] = Vector2.Zero;
            foreach (var id in _keyBindings.Keys)
                _buttons[id] = false;
            return;
        }

        // Opposite keys cancel out. D with W gives (1, 1), normalized to about (0.71, 0.71), so a
        // diagonal is no stronger than a straight move.
        var move = new Vector2(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down));
        _axes[UIId.Input_MoveAxis] = move.Normalized();
        foreach (var (id, key) in _keyBindings)
            _buttons[id] = Input.IsHeld(key);
    }

    private static float Held(Key letter, Key arrow) => Input.IsHeld(letter) || Input.IsHeld(arrow) ? 1f : 0f;
}
