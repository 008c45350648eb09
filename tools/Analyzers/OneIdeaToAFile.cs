/*
 * Reports each extra component or interface that shares a source file with another. At the start
 * of a compilation it looks up the component type and reads the lists of excused files; Check then
 * runs on the semantic model of each file. It gathers the top-level types that count, picks one to
 * keep the file and reports the others. PathList decides whether a file is excused, by its path
 * relative to the folder of the list.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace SkrimboGarden.Analyzers;

/// <summary>
/// A component or an interface has a file of its own, named after it, so that a reader who knows its name finds it. The
/// records, enums and plain classes that serve it may keep it company. A family that reads best together is kept in one
/// file named after the family, listed in <c>FileFamilies.txt</c>; <c>UnsplitFiles.txt</c> lists the files that are
/// still to be split. Both list paths relative to their own folder.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class OneIdeaToAFile : DiagnosticAnalyzer
{
    public const string FamiliesFile = "FileFamilies.txt";
    public const string UnsplitFile = "UnsplitFiles.txt";

    public static readonly DiagnosticDescriptor SharedFile = new(
        "SG0006", "One component or interface to a file",
        "'{0}' shares a file with '{1}'; give it a file of its own, or list the file in " + FamiliesFile
        + " if it is named after a family that they form",
        "Design", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = ImmutableArray.Create(SharedFile);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // This is null where the engine is not referenced; DerivesFrom then answers false, and
            // only interfaces count.
            var component = start.Compilation.GetTypeByMetadataName("Engine.Component");
            // The lists are read once for the compilation and only looked at afterwards, since
            // checks may run at the same time. Several lists of the same name can be given, each
            // covering its own folder.
            var passed = start.Options.AdditionalFiles
                .Where(file => Path.GetFileName(file.Path) is FamiliesFile or UnsplitFile)
                .Select(file => new PathList(file, start.CancellationToken))
                .ToList();
            start.RegisterSemanticModelAction(model => Check(model, component, passed));
        });
    }

    private static void Check(SemanticModelAnalysisContext context, INamedTypeSymbol? component, List<PathList> passed)
    {
        var path = context.SemanticModel.SyntaxTree.FilePath;
        if (passed.Any(list => list.Contains(path)))
            return;

        // Grouping by name makes the parts of a partial type, or IPool and IPool<T>, count as one
        // idea. File-local types are left out, as no other file can name them.
        var counted = TopLevelTypes(context.SemanticModel.SyntaxTree.GetCompilationUnitRoot(context.CancellationToken))
            .Select(node => context.SemanticModel.GetDeclaredSymbol(node, context.CancellationToken))
            .OfType<INamedTypeSymbol>()
            .Where(type => !type.IsFileLocal && (type.TypeKind == TypeKind.Interface || DerivesFrom(type, component)))
            .GroupBy(type => type.Name)
            .Select(group => group.First())
            .ToList();
        if (counted.Count < 2)
            return;

        // Everything after the first dot is dropped, so Player.Tutorial.cs has the stem Player.
        var stem = Path.GetFileName(path).Split('.')[0];
        // The type named after the file keeps it; failing that, the first in source order does.
        var keeper = counted.FirstOrDefault(type => type.Name == stem) ?? counted[0];
        // A partial type also has locations in other files, so only those in this file are
        // reported here.
        foreach (var other in counted.Where(type => !SymbolEqualityComparer.Default.Equals(type, keeper)))
            foreach (var location in other.Locations.Where(location => location.SourceTree == context.SemanticModel.SyntaxTree))
                context.ReportDiagnostic(Diagnostic.Create(SharedFile, location, other.Name, keeper.Name));
    }

    /// <summary>
    /// Goes into namespaces, nested ones too, but not into types, so a nested interface is not
    /// counted.
    /// </summary>
    private static IEnumerable<MemberDeclarationSyntax> TopLevelTypes(CompilationUnitSyntax root)
    {
        // A stack hands back the last item first, so members are pushed in reverse to come out in
        // source order, which the choice of counted[0] relies on.
        var pending = new Stack<MemberDeclarationSyntax>(root.Members.Reverse());
        while (pending.Count > 0)
        {
            var member = pending.Pop();
            if (member is BaseNamespaceDeclarationSyntax space)
                foreach (var inner in space.Members.Reverse())
                    pending.Push(inner);
            else if (member is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax)
                yield return member;
        }
    }

    private static bool DerivesFrom(INamedTypeSymbol? type, INamedTypeSymbol? baseType)
    {
        if (baseType is null)
            return false;
        for (; type is not null; type = type.BaseType)
            if (SymbolEqualityComparer.Default.Equals(type, baseType))
                return true;
        return false;
    }

    private sealed class PathList
    {
        private readonly string _folder;
        private readonly HashSet<string> _paths;

        public PathList(AdditionalText file, CancellationToken cancel)
        {
            // The closing slash keeps a list in tools from matching a path in toolsOld.
            _folder = Normal(Path.GetDirectoryName(file.Path) ?? "") + "/";
            // Blank lines and those starting with # are skipped, and a list whose text cannot be
            // read is empty. Entries are not normalised as paths are, so they must be written with
            // forward slashes.
            _paths = new HashSet<string>(
                (file.GetText(cancel)?.Lines.Select(line => line.ToString().Trim()) ?? [])
                .Where(line => line.Length > 0 && !line.StartsWith("#", StringComparison.Ordinal)),
                StringComparer.Ordinal);
        }

        public bool Contains(string path)
        {
            // With a list in /repo/tools, the path /repo/tools/A/B.cs is looked up as A/B.cs.
            // Letter case must match.
            var normal = Normal(path);
            return normal.StartsWith(_folder, StringComparison.Ordinal) && _paths.Contains(normal.Substring(_folder.Length));
        }

        private static string Normal(string path) => path.Replace('\\', '/');
    }
}
