using System.Diagnostics;
using static SDL.SDL3;

namespace SkrimboGarden.Desktop;

/// <summary>Runs a game in a window, frame after frame.</summary>
internal sealed class GameLoop(GameHost host, GameWindow window, WidgetReport? widgets = null)
{
    // Behind another window the game is still seen, but not watched. It goes on ten frames a second, and a picture in
    // five is drawn: a software renderer spends as much on one picture of a full garden as on a whole second of play.
    private const double BackgroundRate = 10;
    private const int BackgroundFramesAPicture = 5;

    // How often a wait in the background looks whether the window has focus again.
    private const ulong Slice = 10_000_000;

    // A minimised game goes on, slowly enough to cost nothing and often enough that no frame counts as a stall.
    private static readonly TimeSpan MinimizedFrame = TimeSpan.FromSeconds(0.2);

    // What outlives two young collections, as a walking Skrimbo or a shot does, dies old, and the collector lets old
    // garbage pile up for a long time before it looks there again, over half a megabyte a minute in a full garden. So it
    // looks once a minute, at the cost of a few milliseconds in one frame.
    // It also moves what it keeps together each time: cleared but left where it lay, the old garbage leaves gaps that the
    // process holds on to, a megabyte or two more each minute, until something else compacts the heap.
    private const ulong OldGarbageEvery = 60_000_000_000;

    // A change of level lets the driver free maps, ten megabytes and more, and so does a page of the interface's pictures
    // that is let go; that room is handed back this soon after it rather than at the next of those minutes.
    private const ulong AfterLettingGo = 1_000_000_000;

    // The maps that a change of level let go go back to the system from another thread, and the garbage of the change
    // waits for the next of the minutes: a collection, or the C heap trimmed here, would lengthen the frame it fell in.
    private ulong _handBackAfterLevel;

    // A picture of its own, megabytes, comes as a poster goes up in front of a game that stands still: the old garbage is
    // cleared away at once, so that its pixels come on top of a heap made small rather than on up to a minute's worth
    // of garbage. So long at least after the last such collection, for a picture that kept changing its size.
    private const ulong BetweenCollectionsForPictures = 1_000_000_000;

    private readonly DrawList _picture = new();
    private readonly FrameStats? _stats = FrameStats.FromEnvironment();
    private readonly FrameLog? _frameLog = FrameLog.FromEnvironment(host.Platform.Clock);
    private readonly bool _uncapped = FrameStats.Uncapped;
    private bool _hasShownPicture;
    private bool _pictureDrawing;
    private bool _loaded;
    private int _shadersReady = -1;
    private int _backgroundFrames;
    private ulong _nextOldCollection = SDL_GetTicksNS() + OldGarbageEvery;
    private QualityLevel? _shownLevel;
    private QualityLevel? _comingLevel;
    private ulong _lastCollection;
    private int _longClipsMade;
    private WindowPlacement _stored;

    /// <summary>Returns when the game quits, the window is closed or the program is told to stop.</summary>
    public void Run(CancellationToken stop)
    {
        using var stats = _stats;
        using var frameLog = _frameLog;
        Stage.SceneLoaded += _ => _loaded = true;
        while (!host.QuitRequested && !window.CloseRequested && !stop.IsCancellationRequested)
        {
            var start = SDL_GetTicksNS();
            window.Report(host.Window);
            RememberPlacement();
            if (window.IsOutOfSight)
            {
                _pictureDrawing = false;
                host.RunFrame();
                window.WaitForEvent(MinimizedFrame);
            }
            else if (window.HasFocus || _uncapped || ++_backgroundFrames % BackgroundFramesAPicture == 0)
            {
                ShowFrame();
                var end = SDL_GetTicksNS();
                _stats?.Add(start, end);
                _frameLog?.Add(start, end);
                if (!_uncapped)
                    KeepToRate(start);
            }
            else
            {
                RunUnseenFrame();
                KeepToRate(start);
            }
        }

        window.ReportLoss();
    }

    /// <summary>
    /// Where the processor draws, it fills in a picture's pixels on threads of its own, and does so while the game makes
    /// the next frame: the picture goes up only then, and where the next world is drawn apart from the window, only
    /// after that too. Going up waits for all the pixels asked for so far, and the threads would stand idle from then
    /// until the next picture's first meshes reached them.
    /// </summary>
    private void ShowFrame()
    {
        host.RunFrame(_picture);
        var renderer = window.Renderer;
        if (_loaded)
        {
            if (_pictureDrawing)
                Present();
            GetReadyBehindTheCover();
        }

        if (renderer.IsSoftware)
        {
            renderer.DrawApart(_picture);
            if (_pictureDrawing)
                Present();
            renderer.DrawIntoWindow(_picture);
            NoteShadersCompiledInPlay();
            renderer.Flush();
            _pictureDrawing = true;
        }
        else
        {
            renderer.Draw(_picture);
            NoteShadersCompiledInPlay();
            Present();
        }

        var now = SDL_GetTicksNS();
        // A level picked in the pause window and then another has its maps made and let go without a change of level.
        if ((_picture.Quality, _picture.Coming) != (_shownLevel, _comingLevel))
        {
            if (_shownLevel is not null)
                _handBackAfterLevel = now + AfterLettingGo;
            (_shownLevel, _comingLevel) = (_picture.Quality, _picture.Coming);
        }

        if (_picture.TexturesLetGo.Count > 0)
            _nextOldCollection = Math.Min(_nextOldCollection, now + AfterLettingGo);

        // A tune made meanwhile, on another thread, leaves room free among the large objects.
        if (AudioClip.LongClipsMade is var longClips && longClips != _longClipsMade)
        {
            _longClipsMade = longClips;
            _nextOldCollection = Math.Min(_nextOldCollection, now + AfterLettingGo);
        }

        if (_handBackAfterLevel != 0 && now >= _handBackAfterLevel)
        {
            _handBackAfterLevel = 0;
            Task.Run(HandBackFreedMemory).ContinueWith(
                static handing => Log.Warning($"What the driver let go was not handed back: {handing.Exception?.InnerException?.Message}"),
                TaskContinuationOptions.OnlyOnFaulted);
        }

        var pictureMade = _picture.TexturesMade.Count > 0 && now >= _lastCollection + BetweenCollectionsForPictures;
        if (now >= _nextOldCollection)
        {
            CollectOldGarbage();
        }
        else if (pictureMade)
        {
            // One that was to come soon, as a second after loading, still comes a second after this one: what it is
            // for may become garbage only in the pictures after.
            var soon = _nextOldCollection < now + AfterLettingGo;
            CollectOldGarbage();
            if (soon)
                _nextOldCollection = _lastCollection + AfterLettingGo;
        }

        window.KeepDisplayAwake(Screen.SleepTimeout == Screen.NeverSleep);
        window.SetTyping(host.WantedText is not null);
        widgets?.Update();
    }

    // A shader compiled in play costs a software renderer tens of milliseconds, so each is told of in the log.
    private void NoteShadersCompiledInPlay()
    {
        var compiled = window.Renderer.ShadersCompiled;
        if (_shadersReady < 0)
            _shadersReady = compiled;
        if (compiled == _shadersReady)
            return;

        Log.Info($"{compiled - _shadersReady} shader variants compiled in play, at {_picture.Quality}.");
        _shadersReady = compiled;
    }

    /// <summary>A frame of the game with no picture of its own; the last one drawn goes up now rather than later.</summary>
    private void RunUnseenFrame()
    {
        host.RunFrame();
        if (_pictureDrawing)
            Present();
    }

    // Loading a scene leaves megabytes of garbage behind, and the collector keeps the room it had until it is asked
    // to give it back. A scene comes in behind a cover, and there every level is drawn once, the chosen one last, so
    // that a change of level in play finds its shaders compiled. Then what the driver let go is given back, and so are
    // the pages of the compiler that it made the shaders with. Some of what it made there is only let go in the first
    // pictures after the cover, megabytes that the collection a second later hands back.
    private void GetReadyBehindTheCover()
    {
        _loaded = false;
        _longClipsMade = AudioClip.LongClipsMade;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _nextOldCollection = SDL_GetTicksNS() + AfterLettingGo;
        window.Renderer.Rehearse(host, _picture);
        window.Renderer.Finish();
        Allocator.ReturnFreedMemory();
        CompilerPages.Release();
        _shadersReady = -1;
    }

    // While a software renderer fills in the picture, which the collector leaves alone. The C heap hands back what
    // the driver let go meanwhile, such as the maps of live shadows after High, sixteen megabytes; and a sight not
    // seen before may have had the driver compile a shader for it, and read its compiler in again. Pictures let go of,
    // such as those of an advert that has gone, and the making of a tune leave megabytes free among the large objects,
    // so one comes soon after them, and as a picture of its own comes. Each moves what is still held together and gives
    // the rest back, at the cost of a few more milliseconds than one that only clears.
    private void CollectOldGarbage()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _lastCollection = SDL_GetTicksNS();
        _nextOldCollection = _lastCollection + OldGarbageEvery;
        HandBackFreedMemory();
    }

    // What the C heap and the driver's compiler hold free, as a collection of old garbage hands it back too.
    private static void HandBackFreedMemory()
    {
        Allocator.ReturnFreedMemory();
        CompilerPages.Release();
    }

    private void Present()
    {
        window.Present();
        _pictureDrawing = false;
        if (!_hasShownPicture)
            LogFirstPicture();
        _hasShownPicture = true;
    }

    private void LogFirstPicture()
    {
        using var process = Process.GetCurrentProcess();
        var wait = host.Platform.Clock.GetUtcNow() - process.StartTime;
        Log.Info($"First picture {wait.TotalMilliseconds:F0} ms after launch, drawn by {window.Renderer.DeviceName}.");
    }

    /// <summary>
    /// Not every driver waits for the display. The cap is a shade faster, so it never fights one that does. Without focus
    /// the cap is far lower, and its wait ends as soon as the window has focus again.
    /// </summary>
    private void KeepToRate(ulong frameStart)
    {
        var focused = window.HasFocus;
        var end = frameStart + (ulong)(focused ? 0.97e9 / window.RefreshRate : 1e9 / BackgroundRate);
        for (var now = SDL_GetTicksNS(); now < end; now = SDL_GetTicksNS())
        {
            if (focused)
            {
                SDL_DelayNS(end - now);
                break;
            }

            SDL_DelayNS(Math.Min(end - now, Slice));
            SDL_PumpEvents();
            if (window.HasFocus)
                break;
        }
    }

    /// <summary>The game writes the stored settings when it saves; the window's place goes with them.</summary>
    private void RememberPlacement()
    {
        var placement = window.Placement;
        if (placement != _stored)
            placement.Store();
        _stored = placement;
    }
}
