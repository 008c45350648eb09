/*
 * Play opens the movie and hands the Show routine over as a loadable for the next scene; Show then
 * advances the picture once a frame and clears up at the end.
 */
using System.Collections;
using Engine.UI;

namespace QOR;

/// <summary>
/// Plays the project's start-up movie, a resource of bytes, over the whole screen. The first scene waits for it.
/// </summary>
public static class SplashMovie
{
    public static void Play()
    {
        var path = QORSettings.settings.splash_video_path;
        // An empty path means that there is no movie, and logs no error.
        if (path.Length == 0)
            return;

        if (Resources.Load<byte[]>(path) is { } file && Movie.Open(file) is { } movie)
            new LoadableObject.LoadableEnumerator(Show(movie), nameof(SplashMovie)).LoadAsync().LoadForNextScene();
        else
            QORDebug.SceneLoader.Error($"The splash movie \"{path}\" is missing or cannot be played.");
    }

    private static IEnumerator Show(Movie movie)
    {
        var backdrop = ServiceContainer.canvas.AddRect(nameof(SplashMovie)).Stretch();
        backdrop.Add(new Image { Color = Color.White });
        var picture = backdrop.AddRect("Picture");
        picture.Add(new Image { Sprite = Sprite.Showing(movie.Picture) });
        var size = new Vector2(movie.Picture.Width, movie.Picture.Height);

        for (var seconds = 0f; seconds < movie.Duration; seconds += Time.RealDelta)
        {
            movie.AdvanceTo(seconds);
            var room = backdrop.Size / size;
            // The larger ratio fills the screen and lets the rest overlap its edges: 1920x1080 in
            // 1200x1200 takes 1.11 over 0.625, giving about 2133x1200.
            picture.Size = size * MathF.Max(room.X, room.Y);
            yield return null;
        }

        // The sprite shows the movie's own picture, so it is destroyed before the movie is
        // disposed.
        backdrop.SceneObject.Destroy();
        movie.Dispose();
    }
}
