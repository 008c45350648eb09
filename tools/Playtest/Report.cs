namespace SkrimboGarden.Playtest;

/// <summary>Figures go to the standard output, where scripts read them; everything else to the standard error.</summary>
internal static class Report
{
    public static void Figure(string name, double value) => Console.WriteLine($"{name}={value:0.##}");

    public static void Note(string text) => Console.Error.WriteLine(text);
}
