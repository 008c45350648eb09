/*
 * Runs the project's own Roslyn analyzers over snippets compiled in memory and compares what they
 * report. Snippets are parsed with "using Engine;" in front and compiled against the running
 * platform's assemblies and the real engine assembly, so the rules meet the engine's true types.
 * HouseRules is tried one rule at a time on single snippets; OneIdeaToAFile needs several named
 * files and the lists that excuse some of them, which ListFile supplies from memory.
 */
using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using SkrimboGarden.Analyzers;

namespace Engine.Tests;

public sealed class HouseRulesTests
{
    /// <summary>
    /// The runtime publishes the paths of its assemblies as one string, joined by the platform's
    /// path separator. The engine's assembly is added through Component, a type it holds.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
        MetadataReference.CreateFromFile(typeof(Component).Assembly.Location),
    ];

    private static readonly CSharpParseOptions Options = new(LanguageVersion.Preview);

    /// <summary>
    /// A library needs no entry point, and nullable annotations are on because snippets use types
    /// such as Component?.
    /// </summary>
    private static readonly CSharpCompilationOptions Library =
        new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);

    /// <summary>
    /// Each row pairs a rule with code that breaks it exactly once. In SG0005, for instance, both
    /// suppressions look alike, but Kept.here exists and Kept.gone does not, so one report is due.
    /// The last row expects silence and gathers near misses: an instance Construct, "is null", an
    /// override that calls its base, static arrays filled with values, an array held per instance.
    /// A new rule needs a row that breaks it and a near miss in the last one.
    /// </summary>
    [Theory]
    [InlineData("SG0001", "class Shaped : Component { public static void Construct() { } }")]
    [InlineData("SG0002", "class Asks : Component { void Find() => Container.Application.Resolve<Component>(); }")]
    [InlineData("SG0003", "class Tests : Component { bool Gone(Component other) => other == null; }")]
    [InlineData("SG0004", """
        [CallBaseOnCreate] class Opens : Component { protected override void OnCreate() => Enabled = true; }
        class Forgets : Opens { protected override void OnCreate() { } }
        """)]
    [InlineData("SG0005", """
        [assembly: System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Kept.gone")]
        [assembly: System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Kept.here")]
        class Kept { public int here; }
        """)]
    [InlineData("SG0007", "class Finds : Component { private static readonly Component[] Near = new Component[64]; }")]
    [InlineData("", """
        class Keeps : Component
        {
            private Component? _other;

            public void Construct(Component other) => _other = other;

            public bool Gone() => !_other.Exists() || _other is null;

            protected override void OnCreate() { }
        }

        class Skips : Keeps { protected override void OnCreate() { } }

        [CallBaseOnCreate] class Works : Component { protected override void OnCreate() => Enabled = true; }

        class Follows : Works { protected override void OnCreate() => base.OnCreate(); }

        class Plain { public static int Construct() => 0; }

        class Tables
        {
            private static readonly int[] Angles = [0, 180, 35];
            private static readonly int[] Steps = new int[] { 1, 2 };
            private readonly Component[] _near = new Component[64];
            [System.ThreadStatic] private static int[]? t_file;
        }
        """)]
    public async Task Each_rule_finds_the_engine_types_it_checks_and_fires_on_what_breaks_it(string rule, string code)
    {
        var cancel = TestContext.Current.CancellationToken;
        var tree = CSharpSyntaxTree.ParseText($"using Engine;\n{code}", Options, cancellationToken: cancel);
        var compilation = CSharpCompilation.Create("Snippet", [tree], References, Library);
        // A snippet that fails to compile could leave a rule with no types to look at, and the row
        // that expects silence would then pass for the wrong reason.
        Assert.Empty(compilation.GetDiagnostics(cancel).Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        var found = await compilation.WithAnalyzers([new HouseRules()]).GetAnalyzerDiagnosticsAsync(cancel);

        // The whole list is compared, so a second report, or one from another rule, fails the row
        // too.
        Assert.Equal(rule == "" ? [] : [rule], found.Select(diagnostic => diagnostic.Id));
    }

    [Fact]
    public async Task A_second_component_or_interface_in_a_file_needs_a_file_of_its_own_or_a_listed_family()
    {
        var cancel = TestContext.Current.CancellationToken;
        // Only Shared.cs should be reported. Service.cs pairs an interface with its implementation
        // beside a record and an enum, Reactions.cs is a listed family, and Later.cs is on the
        // list of files not yet split.
        var files = new Dictionary<string, string>
        {
            ["/tree/src/Shared.cs"] = "class Shared : Component; interface IStowaway; class Rider : Shared;",
            ["/tree/src/Service.cs"] = "interface IService; sealed class Service : IService; record Note(int Value); enum Kind { One }",
            ["/tree/src/Reactions.cs"] = "abstract class Reaction : Component; sealed class Cheer : Reaction;",
            ["/tree/src/Later.cs"] = "class Later : Component; class Sooner : Component;",
        };
        // The key becomes the tree's path, which gives the rule a file name to match against the
        // lists.
        var trees = files.Select(file => CSharpSyntaxTree.ParseText($"using Engine;\n{file.Value}", Options, file.Key, cancellationToken: cancel));
        var compilation = CSharpCompilation.Create("Snippet", trees, References, Library);
        ImmutableArray<AdditionalText> lists =
            [new ListFile("/tree/src/FileFamilies.txt", "# kept\nReactions.cs\n"), new ListFile("/tree/src/UnsplitFiles.txt", "Later.cs")];

        var found = await compilation
            .WithAnalyzers([new OneIdeaToAFile()], new AnalyzerOptions(lists))
            .GetAnalyzerDiagnosticsAsync(cancel);

        // Analyzers may report in any order, so reports are sorted by position; both come from one
        // file, which makes positions comparable. Only the text before the semicolon is compared.
        Assert.Equal(
            ["'IStowaway' shares a file with 'Shared'", "'Rider' shares a file with 'Shared'"],
            found.OrderBy(diagnostic => diagnostic.Location.SourceSpan.Start)
                .Select(diagnostic => diagnostic.GetMessage(CultureInfo.InvariantCulture).Split(';')[0]));
    }

    /// <summary>
    /// Holds a list in memory where a build would read it from disk; the rule tells the lists apart
    /// by their path.
    /// </summary>
    private sealed class ListFile(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
