/*
 * Runs one packaging chore picked by the first argument and its count, then returns the exit code:
 * 0 when done, 2 for arguments that match no chore.
 */
using SkrimboGarden.Content;
using SkrimboGarden.Packaging;

switch (args)
{
    // Paints the game's icon at the sizes that the three systems ask of a program, into the folder given.
    case ["icons", var folder]:
        // The .ico takes the sizes up to 256, and the .icns skips 24 and 48, for which it has no
        // kind.
        int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];
        var pictures = sizes.ToDictionary(size => size, size => Png.Encode(SkrimboGardenGame.PaintIcon(size)));
        Directory.CreateDirectory(folder);
        foreach (var (size, png) in pictures)
            File.WriteAllBytes(Path.Combine(folder, $"{size}.png"), png);
        File.WriteAllBytes(Path.Combine(folder, "skrimbo-garden.ico"), IconFiles.Windows(pictures));
        File.WriteAllBytes(Path.Combine(folder, "skrimbo-garden.icns"), IconFiles.Mac(pictures));
        Console.WriteLine($"Painted the icon into {folder}");
        return 0;

    case ["launcher", var launcher]:
        LauncherNames.Rename(launcher);
        return 0;

    default:
        Console.Error.WriteLine("Usage: Packaging icons FOLDER | Packaging launcher EXE");
        return 2;
}
