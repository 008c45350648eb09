using Engine.UI;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Interaction;

namespace SkrimboGarden.Testing;

public sealed partial class Player
{
    private const float CloseEnough = 0.6f;
    private const float SprintFrom = 4f;

    // Eight directions are all that keys can give: a key is held when the way is within 67.5 degrees of its own.
    private const float KeyThreshold = 0.38f;

    private static readonly Vector2[] FreeSpots = [new(0.5f, 0.7f), new(0.2f, 0.75f), new(0.8f, 0.75f), new(0.5f, 0.4f)];

    private readonly HashSet<Key> _heldKeys = [];

    public Vector3 Position => Body.Position;

    /// <summary>What the interact key would use.</summary>
    public IInteractable? Focus => Body.Require<Interactor>().Current;

    private Transform Body => game.Get<IPlayerProvider>().Player ?? throw new InvalidOperationException("There is no character.");

    /// <summary>Walks round obstacles to a place, or as near to it as one can stand.</summary>
    /// <param name="until">Ends the walk early.</param>
    public void WalkTo(Vector3 place, Func<bool>? until = null)
    {
        for (var tries = 0; !TryWalkTo(place, until); tries++)
        {
            if (tries == Attempts)
                throw new InvalidOperationException($"The player is stuck at {Position} on the way to {place}.");

            // Keys steer coarsely, so a corner can catch. Back off, a new way each time, and look for the path again.
            var away = Quaternion.Euler(0f, tries * 70f, 0f).Rotate(-Body.Forward);
            for (var end = Time.Real + 0.3; Time.Real < end;)
                Step(away);
        }

        Stand();
    }

    /// <summary>Walks up to something until it is the thing that the interact key would use.</summary>
    public void Approach<T>(T thing) where T : Component, IInteractable
    {
        bool IsAtHand() => Focus == (IInteractable)thing && WayTo(thing.Transform.Position).Length() < Interactor.Reach - 0.5f;

        Achieve(() => Focus == (IInteractable)thing, () =>
        {
            WalkTo(thing.Transform.Position, until: IsAtHand);
            game.RunFrames(2);
        }, what: $"reaching {thing}");
    }

    public void Use<T>(T thing) where T : Component, IInteractable
    {
        Approach(thing);
        game.Press(Key.F);
        game.RunFrames();
    }

    /// <summary>Drags the view round, as a player would, until the camera looks the given way over the ground.</summary>
    public void LookAlong(Vector3 way)
    {
        // A drag that starts where nothing catches the pointer. The first one shows how far a pixel turns the view.
        const float TrialPixels = 100f;
        var from = FreeSpot();
        var before = Turn();
        Drag(TrialPixels);
        var degreesPerPixel = Maths.DeltaAngle(Turn(), before) / TrialPixels;
        for (var tries = 0; tries < 4 && MathF.Abs(Turn()) > 2f && MathF.Abs(degreesPerPixel) > 1e-3f; tries++)
            Drag(Turn() / degreesPerPixel);

        void Drag(float pixels)
        {
            game.Drag(from, from + new Vector2(pixels, 0f), frames: 20);
            game.RunFrames(2);
        }

        float Turn()
        {
            var seen = Camera.Main!.Transform.Forward;
            return Maths.DeltaAngle(
                float.RadiansToDegrees(MathF.Atan2(seen.X, seen.Z)), float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)));
        }
    }

    /// <summary>Drags the view down by so many pixels, as a player would, so that it looks further down; up where less.</summary>
    public void LookDown(float pixels)
    {
        var from = FreeSpot();
        game.Drag(from, from - new Vector2(0f, pixels), frames: 20);
        game.RunFrames(2);
    }

    public void Stand()
    {
        foreach (var key in _heldKeys.ToArray())
            SetKey(key, held: false);
        game.RunFrames(2);
    }

    private Vector3 WayTo(Vector3 place) => (place - Position) with { Y = 0f };

    private bool TryWalkTo(Vector3 place, Func<bool>? until)
    {
        List<Vector3> corners = [];
        if (!Navigation.TryFindPath(Position, place, corners))
            throw new InvalidOperationException($"There is no way from {Position} to {place}.");

        foreach (var corner in corners)
        {
            var (nearest, framesInVain) = (float.MaxValue, 0);
            while (WayTo(corner) is var way && way.Length() > CloseEnough && until?.Invoke() != true)
            {
                if (way.Length() < nearest - 0.1f)
                    (nearest, framesInVain) = (way.Length(), 0);
                else if (++framesInVain > game.FramesPerSecond)
                    return false;
                Step(way);
            }
        }

        return true;
    }

    private void Step(Vector3 way)
    {
        // A window that comes up on the way, such as the welcome back after a restart, holds the keys back.
        if (Input.IsWithheld || WorldCover.IsWorldCovered)
        {
            Stand();
            ClearScreen();
        }

        var right = (Camera.Main!.Transform.Right with { Y = 0f }).Normalized();
        var sideways = Vector3.Dot(way.Normalized(), right);
        var ahead = Vector3.Dot(way.Normalized(), Vector3.Cross(right, Vector3.Up));
        SetKey(Key.W, ahead > KeyThreshold);
        SetKey(Key.S, ahead < -KeyThreshold);
        SetKey(Key.D, sideways > KeyThreshold);
        SetKey(Key.A, sideways < -KeyThreshold);
        SetKey(Key.LeftShift, way.Length() > SprintFrom);
        game.RunFrames();
    }

    private void SetKey(Key key, bool held)
    {
        if (held ? _heldKeys.Add(key) : _heldKeys.Remove(key))
            game.Host.Window.SetKey(key, held);
    }

    // Where a drag starts that nothing on the screen catches. A window that came up in the meantime is closed first, and
    // once something that took the screen has gone, a press is taken for a moment as meant for it.
    private Vector2 FreeSpot()
    {
        ClearScreen();
        game.RunUntil(() => !EventSystem.IsUncovering);
        return FreeSpots.Select(spot => Screen.Size * spot).FirstOrDefault(
            pixel => EventSystem.Current?.ObjectAt(pixel) is null, Screen.Size * FreeSpots[0]);
    }
}
