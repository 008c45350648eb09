/*
 * Lays models out in a captioned grid and photographs each sheet. All turns item rows into
 * exhibits, and its local Take runs a short-lived game for each sheet, whose scene Build fills by
 * calling every exhibit's AddTo.
 */
using Engine.UI;
using Game.Scripts.Infrastructure.Service;
using SkrimboGarden.Content;
using SkrimboGarden.Content.Models;
using SkrimboGarden.Content.Templates;

namespace SkrimboGarden.Playtest;

/// <summary>Every model under its name, all of a sheet to one scale.</summary>
internal static class ModelSheets
{
    private const int Columns = 6;
    private const int Rows = 2;

    public static void All(Album album)
    {
        var items = ItemTable.Read();
        Take("plants", 3.4f, items.Plants.Select(row => new Exhibit(row.Name, at => Figures.AddPlant(at, row.Name))));
        Take("seedlings", 1.4f, items.Plants.Select(row => new Exhibit(row.Name, at => Figures.AddSeedling(at, row.Name))));
        Take("seeds", 1f, items.Plants.Select(row => new Exhibit(row.SeedId, at => Figures.AddSeedPacket(at, row.Name))));
        foreach (var finish in Enum.GetValues<Modification>())
        {
            // The finish goes into the name so that each sheet gets a picture file of its own.
            Take(finish == Modification.None ? "skrimbos" : $"skrimbos-{finish}".ToLowerInvariant(), 3.2f,
                items.Skrimbos.Select(row => new Exhibit(row.IdAs(finish), at => Figures.AddSkrimbo(at, row.Name, finish))));
        }

        Take("gardener", 2.3f,
        [
            Gardener("Idle"), Gardener("Run"), Gardener("Jump"), Gardener("Attack"),
            new("Bat", at => Figures.AddBat(at)),
            new("Shovel", at => Figures.AddShovel(at)),
            new("Shot", at => Figures.AddProjectile(at)),
        ]);

        void Take(string name, float cellWidth, IEnumerable<Exhibit> exhibits)
        {
            using var sheet = new GameDriver(new GameDefinition
            {
                Scenes = [new SceneDefinition("Sheet", () => Build(cellWidth, exhibits))],
                DefaultFont = GameFont.Nunito,
            });
            // Must keep the 16:9 shape that Build assumes, or the captions drift away from their
            // models.
            sheet.Resize(1920, 1080);
            album.Take(sheet, $"models-{name}");
        }
    }

    /// <summary>
    /// The album lets 0.6 seconds pass before a picture, so a move set off at 0.4 is caught about
    /// 0.2 seconds in.
    /// </summary>
    private static Exhibit Gardener(string move) => new(move, at =>
    {
        var figure = Figures.AddGardener(at);
        Figures.AddBat(figure.Hand.SceneObject);

        // A swing is over sooner than a picture takes to settle.
        new TweenSequence().ThenWait(0.4f).ThenCall(() => figure.Animator.SetTrigger(move));
    });

    private static void Build(float cellWidth, IEnumerable<Exhibit> exhibits)
    {
        // The world area in view: cells 3.4 wide make it 20.4 by 11.475. The orthographic size
        // below is half that height.
        var view = new Vector2(1f, 9f / 16f) * cellWidth * Columns;
        var eye = new SceneObject("Camera");
        eye.Add(new Camera { IsOrthographic = true, OrthographicSize = view.Y / 2f, Background = Hue.Grey.Main });
        // Centred on the area, which puts the world's origin at the lower left corner of the
        // picture.
        eye.Transform.Position = new Vector3(view / 2f, -10f);
        eye.Add(new SceneLighting { Lighting = new Lighting { SunDirection = new Vector3(-0.34f, -0.74f, 0.58f) } });

        var captions = Surfaces.ScreenCanvas("Captions");
        foreach (var (index, exhibit) in exhibits.Index())
        {
            // A fraction of the view from its lower left, used for both the model and its caption.
            // Index 7 is column 1, row 1, at (0.25, 0.1). Twelve exhibits fit: a thirteenth would
            // get a height of -0.4, below the picture.
            var place = new Vector2((index % Columns + 0.5f) / Columns, 1f - (index / Columns + 0.8f) / Rows);
            var stand = new SceneObject(exhibit.Name);
            stand.Transform.SetPose(new Vector3(place * view, 0f), ItemIcons.ThreeQuarters);
            exhibit.AddTo(stand);
            captions.AddOutlined(exhibit.Name, 18).RectTransform
                .Place(place, new Vector2(0f, -38f), new Vector2(210f, 28f), Anchor.Center);
        }
    }

    /// <summary>
    /// AddTo is put off until the sheet's scene is built, so the model is made inside the game that
    /// shows it.
    /// </summary>
    private sealed record Exhibit(string Name, Action<SceneObject> AddTo);
}
