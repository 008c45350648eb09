using Engine.UI;
using Game.Scripts.Cameras;
using Game.Scripts.Player;

namespace Game.Scripts.UI;

/// <summary>
/// A label in the world: it faces the camera, stays just outside its target and can fade with distance. It shows only
/// whole on the screen and between the HUD's rows: a prompt is moved in whole, so that none of its buttons is cut or
/// covered, and any other label is left out while it would not show whole there. Where labels that give way would lie
/// over one another, the one nearest the eye shows.
/// A prompt keeps off the other labels of what it is for, such as a stall's sign, and lies flat to the screen and in
/// front of the camera however near that comes.
/// </summary>
public abstract class BaseCanvas : Component
{
    private const float RadiusWithoutCollider = 0.5f;

    // The gardener's outline on the screen: a box from the feet to the hat's top, or to the top of what he holds over it,
    // as wide as the hat's brim.
    private const float GardenerHeight = 2.2f;
    private const float GardenerHalfWidth = 0.6f;

    /// <summary>The pixels kept between a prompt and the gardener's hat.</summary>
    private const float PromptGap = 6f;

    /// <summary>How much of a label that gives way still shows.</summary>
    private const float GivenWayAlpha = 0.12f;

    /// <summary>
    /// Two labels whose depths differ by less than this stand level, as walkers that come out side by side do: of those,
    /// the one that showed first keeps its place, so that neither blinks as they jostle.
    /// </summary>
    private const float LevelDepth = 0.75f;

    /// <summary>The nearest to the eye that a prompt comes, so that one that the camera passes through stays whole.</summary>
    private const float NearestPrompt = 1f;

    private ICameraControllerService _cameraControllerService = null!;
    private IPlayerProvider _playerProvider = null!;
    private Transform? _target;
    private Transform? _cameraTransform;
    private Transform? _player;
    private ItemShower? _held;
    private float _radius;
    private CanvasGroup? _canvasGroup;
    private bool _givingWay;
    private bool _placed;
    private GrowsNoLarger? _grows;

    /// <summary>The way in which the content is pushed out of the target: right, up or towards the camera.</summary>
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    /// <summary>How a label shares the screen with the gardener and with the prompts that the player can use now.</summary>
    public enum Rank
    {
        /// <summary>Left where it is, whatever it meets.</summary>
        Plain,

        /// <summary>
        /// Fades almost away while it overlaps the gardener, a prompt, a board or a nearer label that makes room, as a
        /// pedestal's label does behind a walker's bar and a bar does behind a nearer one.
        /// </summary>
        GivesWay,

        /// <summary>
        /// A number flung off a hit: fades almost away while it overlaps the gardener, a prompt or a board, and neither
        /// gives way to the other labels nor takes their place. It lands on its walker's bar and on the numbers before
        /// it, and is seen for a moment only: given way there, a hit would often show none.
        /// </summary>
        Fleeting,

        /// <summary>Steps aside off the gardener, as a timer over the bed that they stand at does, and gives way to the rest.</summary>
        StepsAside,

        /// <summary>What is read from afar, such as the burrow's bars: left where it is, and given way to by the others.</summary>
        Board,

        /// <summary>What the player can use now: lifted clear of the gardener's head, and given way to by the others.</summary>
        Prompt,
    }

    /// <summary>The visible part, which is moved and faded.</summary>
    public required RectTransform Content { get; init; }

    /// <summary>What the label covers on the screen, which the ranks compare: the content unless a piece of it is named.</summary>
    public RectTransform? Measured { get; init; }

    public Transform? Target { get => _target; init => _target = value; }

    /// <summary>X and Y shift the content on the canvas; the whole length also adds to the push along the axis.</summary>
    public Vector3 Offset { get; init; } = new(0f, 0f, 0.1f);

    public Axis OffsetAxis { get; init; } = Axis.Z;

    public float MinPitch { get; init; } = -10f;

    public float MaxPitch { get; init; } = 45f;

    public bool UseDistanceFade { get; init; }

    public Rank Standing { get; init; } = Rank.Plain;

    public float VisibleDistance { get; init; } = 5f;

    public float FadeDuration { get; init; } = 0.3f;

    /// <summary>Brings the label down from the top and in from the sides before it is measured against the HUD.</summary>
    public KeepsTopInView? KeepsInView { get; init; }

    /// <summary>
    /// The patch of ground that the label is for, such as a bed, in the space of the target's parent. A label with one is
    /// laid over that patch on the screen, and leaves the gardener the way that keeps it nearest there, so that it never
    /// hangs over the patch beyond.
    /// </summary>
    public Bounds? Footprint { get; set; }

    public void Construct(ICameraControllerService cameraControllerService, IPlayerProvider playerProvider) =>
        (_cameraControllerService, _playerProvider) = (cameraControllerService, playerProvider);

    public virtual void Initialize(Transform target)
    {
        _target = target;
        _radius = target.Get<Collider>() is { } collider ? Reach(collider.Bounds, target.Position) : RadiusWithoutCollider;
    }

    // A label that is switched on for the first time is drawn once before it starts, but only a prompt shows then: any
    // other waits until it has been placed, and shows at once if that is clear of the HUD.
    protected override void OnEnable()
    {
        if (_cameraControllerService.GetMainCamera() is { } camera)
            FaceAwayFrom(camera.Transform.Position);
        if (_canvasGroup is null && Standing != Rank.Prompt)
            Content.SceneObject.GetOrAdd<CanvasGroup>().Alpha = 0f;
    }

    protected override void OnStart()
    {
        if (_target.Exists())
            Initialize(_target);

        _canvasGroup = Content.SceneObject.GetOrAdd<CanvasGroup>();
        _grows = Content.Get<GrowsNoLarger>();

        if (_cameraControllerService.GetMainCamera().Exists())
            SetCamera();
        else
            _cameraControllerService.OnCameraReady += SetCamera;

        if (_playerProvider.Player.Exists())
            SetPlayer();
        else
            _playerProvider.Spawned += SetPlayer;
    }

    // Placed once the camera stands where this frame is seen from: placed before, in a jump or a fast turn a label would
    // be drawn where the last frame's view had it, and kept clear of the HUD there rather than here.
    protected override void OnCamerasPlaced()
    {
        if (!_cameraTransform.Exists() || !_target.Exists())
            return;

        var (eye, anchor) = (_cameraTransform.Position, _target.Position);
        FaceAwayFrom(eye);
        var push = GetAxisDirection(eye - anchor) * (_radius + Offset.Length());
        Content.Position = anchor + push + Transform.Right * Offset.X + Transform.Up * Offset.Y;
        if (KeepsInView is not null && Camera.Main is { } view)
            KeepsInView.Keep(view, HudPart.ClearRows().Ceiling);

        // A label whose content is hidden, as a grown plant's timer is, has no room to make.
        if (Standing != Rank.Plain && _player.Exists() && Camera.Main is { } camera && Content.SceneObject.IsActiveInHierarchy)
            _givingWay = MakeRoom(camera, _player);
        else if (Standing != Rank.Plain)
        {
            _givingWay = false;
            PerGame<LabelPlaces>.Value.Remove(this);
        }

        // A prompt has been moved clear of the HUD already. Any other label that would lie in part under it goes at once,
        // since a fade would leave it there a moment, and fades in again where it shows whole.
        var clear = Standing == Rank.Prompt || InClearView();
        if (_canvasGroup.Exists() && (!clear || !_placed))
            (_placed, _canvasGroup.Alpha) = (true, clear ? 1f : 0f);
        var goal = UseDistanceFade && _player.Exists() && Vector3.Distance(_player.Position, anchor) > VisibleDistance ? 0f : 1f;
        Shown(clear && goal > 0f && !_givingWay && Content.SceneObject.IsActiveInHierarchy);
        if (!clear)
            return;

        if (_player.Exists())
            UpdateVisibility(_givingWay ? MathF.Min(goal, GivenWayAlpha) : goal);
    }

    protected override void OnDisable() => PerGame<LabelPlaces>.Value.Remove(this);

    protected override void OnDestroy()
    {
        PerGame<LabelPlaces>.Value.Remove(this);
        _cameraControllerService.OnCameraReady -= SetCamera;
        _playerProvider.Spawned -= SetPlayer;
    }

    private void SetCamera() => _cameraTransform = _cameraControllerService.GetMainCamera()?.Transform;

    private void SetPlayer() => (_player, _held) = (_playerProvider.Player, _playerProvider.Player?.Get<ItemShower>());

    private float Reach(Bounds bounds, Vector3 pivot) => OffsetAxis switch
    {
        Axis.X => bounds.Max.X - pivot.X,
        Axis.Y => bounds.Max.Y - pivot.Y,
        Axis.Z => bounds.Max.Z - pivot.Z,
        _ => bounds.Extents.Length(),
    };

    private void FaceAwayFrom(Vector3 eye)
    {
        var look = (Transform.Position - eye).Normalized();
        var pitch = float.RadiansToDegrees(-MathF.Asin(Math.Clamp(look.Y, -1f, 1f)));
        var yaw = float.RadiansToDegrees(MathF.Atan2(look.X, look.Z));
        Transform.Rotation = Quaternion.Euler(pitch < MinPitch ? MinPitch : MathF.Min(pitch, MaxPitch), yaw, 0f);
    }

    private Vector3 GetAxisDirection(Vector3 toCamera) => OffsetAxis switch
    {
        Axis.X => Transform.Right,
        Axis.Y => Transform.Up,
        Axis.Z => toCamera.Normalized(),
        _ => Vector3.Forward,
    };

    /// <summary>
    /// A prompt rises above the gardener's head where it would cover or be covered by them; it and a board say where they
    /// stand. A label that gives way tells whether it lies over the gardener or over either of those.
    /// </summary>
    private bool MakeRoom(Camera camera, Transform player)
    {
        var places = PerGame<LabelPlaces>.Value;
        if ((Standing == Rank.Prompt && Squared(camera) is null)
            || ScreenBox(camera) is not { } box || GardenerBox(camera, player) is not { } gardener)
        {
            places.Remove(this);
            return false;
        }

        var depth = Vector3.Dot(Content.Position - camera.Transform.Position, camera.Transform.Forward);
        var (shows, since) = places.TryGetValue(this, out var last) ? (last.Shows, last.Since) : (false, long.MaxValue);
        if (Standing == Rank.Board)
        {
            places[this] = new LabelPlace(box, depth, Standing, shows, since);
            return false;
        }

        var patch = Footprint is { } footprint ? PatchBox(camera, footprint) : null;
        if (patch is { } ground)
            box = Shift(camera, box, Vector2.Clamp(box.Center, ground.Min, ground.Max) - box.Center);

        // A prompt that lies more beside the gardener than over him steps aside instead, so that it stays over what it
        // is for rather than rising over whatever stands behind that.
        if (Standing == Rank.Prompt)
        {
            var lift = gardener.Max.Y + PromptGap - box.Min.Y;
            var aside = SideStep(box, gardener);
            if (Overlap(box, gardener) && patch is { } own)
                box = Shift(camera, box, NearestWayOff(box, gardener, own, taken: null, depth));
            else if (Overlap(box, gardener) && lift > 0f)
                box = Shift(camera, box, MathF.Abs(aside) < lift ? new Vector2(aside, 0f) : new Vector2(0f, lift));
            if (patch is null)
                box = Shift(camera, box, OffOwnLabels(box, gardener, places));
            box = Shift(camera, box, IntoClearScreen(box));

            places[this] = new LabelPlace(box, depth, Standing, shows, since);
            return false;
        }

        // One with a patch steps only where it still touches that; behind the gardener, it gives way instead.
        if (Standing == Rank.StepsAside && Overlap(box, gardener))
        {
            var way = patch is { } own ? NearestWayOff(box, gardener, own, places, depth) : new Vector2(SideStep(box, gardener), 0f);
            if (patch is not { } mine || Overlap(new Rect(box.Min + way, box.Size), mine))
                box = Shift(camera, box, way);
        }

        places[this] = new LabelPlace(box, depth, Standing, shows, since);
        return Overlap(box, gardener) || Covers(places, box, depth);
    }

    // Whether a label that shows, and comes before this one at this depth, lies over the box. Each is weighed as it stood
    // when last placed, so that a row of labels settles from the nearest outwards within a few frames, and one that gives
    // way leaves the next free to show.
    private bool Covers(LabelPlaces places, Rect box, float depth)
    {
        var since = places.TryGetValue(this, out var own) ? own.Since : long.MaxValue;
        foreach (var (canvas, place) in places)
        {
            if (canvas != this && place.Shows && ComesBefore(place, depth, since) && Overlap(box, place.Box))
                return true;
        }

        return false;
    }

    // The one order of the labels that make room: a prompt or a board before all, and among the rest the nearer first;
    // of two that stand level, the one that has shown longer. A number flung off a hit stands outside it.
    private bool ComesBefore(LabelPlace other, float depth, long since)
    {
        if (other.Standing is Rank.Prompt or Rank.Board)
            return true;
        if (Standing == Rank.Fleeting || other.Standing == Rank.Fleeting)
            return false;
        if (MathF.Abs(other.Depth - depth) >= LevelDepth)
            return other.Depth < depth;
        return other.Since < since || (other.Since == since && other.Depth < depth);
    }

    private void Shown(bool shows)
    {
        var places = PerGame<LabelPlaces>.Value;
        if (places.TryGetValue(this, out var place) && place.Shows != shows)
            places[this] = place with { Shows = shows, Since = shows ? Time.FrameCount : long.MaxValue };
    }

    // The least move, up, down or to either side, that takes a prompt off the other labels of what it is for, such as the
    // sign over a stall and its clock, without putting it over the gardener or out of the clear screen. Where there is
    // none, it stays, and the label under it gives way.
    private Vector2 OffOwnLabels(Rect box, Rect gardener, LabelPlaces places)
    {
        if (Transform.Parent is not { } owner)
            return Vector2.Zero;

        foreach (var (canvas, place) in places)
        {
            if (canvas == this || place.Standing == Rank.Prompt || !Overlap(box, place.Box) || !canvas.Transform.IsWithin(owner))
                continue;

            var under = place.Box;
            ReadOnlySpan<Vector2> ways =
            [
                new(0f, under.Max.Y + PromptGap - box.Min.Y), new(0f, under.Min.Y - PromptGap - box.Max.Y),
                new(under.Max.X + PromptGap - box.Min.X, 0f), new(under.Min.X - PromptGap - box.Max.X, 0f),
            ];
            var (best, least) = (Vector2.Zero, float.MaxValue);
            foreach (var way in ways)
            {
                var moved = new Rect(box.Min + way, box.Size);
                if (way.Length() < least && !Overlap(moved, gardener) && IntoClearScreen(moved).LengthSquared() < 0.25f)
                    (best, least) = (way, way.Length());
            }

            return best;
        }

        return Vector2.Zero;
    }

    // A prompt that the camera comes nearer than arm's length, or passes, is taken on ahead of it, where the near edge of
    // the view does not cut it, and it lies flat to the screen, upright and at the size that it has at its depth wherever
    // it is moved on the screen: turned to the eye, one near an edge of a wide view would be drawn stretched.
    private Rect? Squared(Camera camera)
    {
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        var depth = Vector3.Dot(Content.Position - eye, forward);
        if (depth < NearestPrompt)
            Content.Position += forward * (NearestPrompt - depth);
        Content.Rotation = camera.Transform.Rotation;
        _grows?.Fit();
        return ScreenBox(camera);
    }

    // Of the moves that take a box off the gardener, over his head, under his feet or aside, the one that leaves it
    // nearest the patch that it is for: under the feet of a gardener who stands on it, beside one who stands before it,
    // over the head of one who stands in front of it. A label that gives way takes no place where one it gives way to stands.
    private Vector2 NearestWayOff(Rect box, Rect gardener, Rect patch, LabelPlaces? taken, float depth)
    {
        ReadOnlySpan<Vector2> ways =
        [
            new(0f, gardener.Min.Y - PromptGap - box.Max.Y), new(0f, gardener.Max.Y + PromptGap - box.Min.Y),
            new(SideStep(box, gardener), 0f),
        ];
        var (best, nearest) = (Vector2.Zero, float.MaxValue);
        foreach (var way in ways)
        {
            var moved = new Rect(box.Min + way, box.Size);
            if (taken is not null && Covers(taken, moved, depth))
                continue;

            // A place where the box still touches the patch comes before any where it does not.
            var centre = moved.Center;
            var distance = Vector2.Distance(centre, Vector2.Clamp(centre, patch.Min, patch.Max))
                + (Overlap(moved, patch) ? 0f : Screen.Width);
            if (distance < nearest - 0.5f)
                (best, nearest) = (way, distance);
        }

        return best;
    }

    // The patch's outline on the screen, or nothing while any corner lies behind the camera.
    private Rect? PatchBox(Camera camera, Bounds footprint)
    {
        if (_target?.Parent is not { } owner)
            return null;

        var (min, max) = (footprint.Min, footprint.Max);
        ReadOnlySpan<Vector3> corners =
        [
            owner.ToWorldPoint(new Vector3(min.X, max.Y, min.Z)), owner.ToWorldPoint(new Vector3(max.X, max.Y, min.Z)),
            owner.ToWorldPoint(new Vector3(min.X, max.Y, max.Z)), owner.ToWorldPoint(new Vector3(max.X, max.Y, max.Z)),
        ];
        return Bound(camera, corners);
    }

    // The pixels that take a box off the gardener, to the side where more of it already lies.
    private static float SideStep(Rect box, Rect gardener) => box.Center.X >= gardener.Center.X
        ? gardener.Max.X + PromptGap - box.Min.X
        : gardener.Min.X - PromptGap - box.Max.X;

    // Moves the content by so many pixels on the screen, and says where its box now stands.
    private Rect Shift(Camera camera, Rect box, Vector2 pixels)
    {
        var at = camera.WorldToScreen(Content.Position);
        Content.Position += camera.ScreenToWorld(at + new Vector3(pixels, 0f)) - camera.ScreenToWorld(at);
        return new Rect(box.Min + pixels, box.Size);
    }

    // Within half a pixel, which is what bringing a label to the edge of the HUD's row may leave over.
    private bool InClearView() =>
        Camera.Main is { } camera && ScreenBox(camera) is { } box && IntoClearScreen(box).LengthSquared() < 0.25f;

    // The pixels that bring a box inside the screen and between the HUD's rows; where it is too tall for that, it keeps
    // clear of the bottom, where the hotbar that the player clicks lies.
    private Vector2 IntoClearScreen(Rect box)
    {
        var (width, (floor, ceiling)) = (Screen.Width, HudPart.ClearRows());
        var x = box.Min.X < 0f ? -box.Min.X : MathF.Min(0f, width - box.Max.X);
        var y = MathF.Max(floor - box.Min.Y, MathF.Min(0f, ceiling - box.Max.Y));
        return new Vector2(x, y);
    }

    private static bool Overlap(Rect a, Rect b) => a.Intersect(b).Size is { X: > 0f, Y: > 0f };

    // In pixels, or nothing while any corner lies behind the camera.
    private Rect? ScreenBox(Camera camera)
    {
        var shown = Measured ?? Content;
        var rect = shown.Rect;
        ReadOnlySpan<Vector3> corners =
        [
            shown.ToWorldPoint(new Vector3(rect.Min, 0f)), shown.ToWorldPoint(new Vector3(rect.Max, 0f)),
            shown.ToWorldPoint(new Vector3(rect.Min.X, rect.Max.Y, 0f)),
            shown.ToWorldPoint(new Vector3(rect.Max.X, rect.Min.Y, 0f)),
        ];
        return Bound(camera, corners);
    }

    private Rect? GardenerBox(Camera camera, Transform player) => GardenerOnScreen(camera, player, _held);

    /// <summary>
    /// The gardener's outline on the screen, with what he holds over his head, or nothing while any corner lies behind
    /// the camera.
    /// </summary>
    internal static Rect? GardenerOnScreen(Camera camera, Transform player, ItemShower? held)
    {
        var feet = player.Position;
        var height = held.Exists() && held.ShownTop is { } top ? MathF.Max(GardenerHeight, top - feet.Y) : GardenerHeight;
        var (up, side) = (player.Up * height, camera.Transform.Right * GardenerHalfWidth);
        ReadOnlySpan<Vector3> corners = [feet - side, feet + side, feet + up - side, feet + up + side];
        return Bound(camera, corners);
    }

    internal static Rect? Bound(Camera camera, ReadOnlySpan<Vector3> corners)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = camera.WorldToScreen(corner);
            if (point.Z <= camera.NearPlane)
                return null;
            (min, max) = (Vector2.Min(min, point.XY()), Vector2.Max(max, point.XY()));
        }

        return Rect.Between(min, max);
    }

    private void UpdateVisibility(float goal)
    {
        if (!_canvasGroup.Exists() || _canvasGroup.Alpha == goal)
            return;

        // Each frame covers the share of the way that an eased-out fade covers in its first frame, so the fade only
        // ever comes closer to its goal; the last invisible bit is skipped. Stepped here, it makes no garbage.
        var left = 1f - (FadeDuration > 0f ? MathF.Min(1f, Time.Delta / FadeDuration) : 1f);
        var alpha = goal + (_canvasGroup.Alpha - goal) * left * left;
        _canvasGroup.Alpha = MathF.Abs(alpha - goal) < 0.004f ? goal : alpha;
    }
}

/// <summary>Where on the screen each label that makes room stands, how far from the eye, and whether it shows there.</summary>
internal sealed class LabelPlaces : Dictionary<BaseCanvas, LabelPlace>;

/// <param name="Since">The frame since which it has shown, or the last there is while it does not.</param>
internal readonly record struct LabelPlace(Rect Box, float Depth, BaseCanvas.Rank Standing, bool Shows, long Since);
