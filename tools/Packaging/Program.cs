using SkrimboGarden.Content;
using SkrimboGarden.Packaging;

// Paints the game's icon at the sizes that the three systems ask of a program, into the folder given.
if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Packaging FOLDER");
    return 2;
}

int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];
var pictures = sizes.ToDictionary(size => size, size => Png.Encode(SkrimboGardenGame.PaintIcon(size)));

Directory.CreateDirectory(folder);
foreach (var (size, png) in pictures)
    File.WriteAllBytes(Path.Combine(folder, $"{size}.png"), png);
File.WriteAllBytes(Path.Combine(folder, "skrimbo-garden.ico"), IconFiles.Windows(pictures));
File.WriteAllBytes(Path.Combine(folder, "skrimbo-garden.icns"), IconFiles.Mac(pictures));
Console.WriteLine($"Painted the icon into {folder}");
return 0;
