using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Moves a slot view with the pointer, and reports its taps and drags.</summary>
public sealed class InventorySlotDragHandler : Component, IDragReceiver, IClickReceiver
{
    private CanvasGroup _canvasGroup = null!;
    private Transform? _slotParent;
    private Vector3 _originalPosition;
    private bool _isDragging;

    public event Action<InventorySlotView>? Clicked;

    public event Action<InventorySlotView>? StartedDrag;

    public event Action<InventorySlotView>? EndDrag;

    public bool CanDrag { get; init; } = true;

    public required InventorySlotView SlotUI { get; init; }

    public void OnDragStart(PointerEvent pointer)
    {
        if (!CanDrag || SlotUI.IsEmpty())
        {
            // Drop targets take the selected object for the dragged one.
            pointer.Selected = null;
            return;
        }

        (_isDragging, _slotParent, _originalPosition) = (true, Transform.Parent, Transform.Position);
        _canvasGroup.BlocksRays = false;
        StartedDrag?.Invoke(SlotUI);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDragging && !SlotUI.IsEmpty())
            Transform.Position = new Vector3(pointer.Position, 0f);
    }

    public void OnDragEnd(PointerEvent pointer) => Cleanup();

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(SlotUI);

    /// <summary>Ends the drag, if there is one, and puts the view back where it came from.</summary>
    public void Cleanup()
    {
        if (!_isDragging)
            return;

        _isDragging = false;
        _canvasGroup.BlocksRays = true;
        Transform.Position = _originalPosition;
        Transform.SetParent(_slotParent);
        EndDrag?.Invoke(SlotUI);
    }

    protected override void OnCreate() => _canvasGroup = Require<CanvasGroup>();
}
