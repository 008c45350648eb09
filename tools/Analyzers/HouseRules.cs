using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace SkrimboGarden.Analyzers;

/// <summary>
/// The rules that the engine's design leans on and that the compiler cannot see: services arrive through
/// a component's <c>Construct</c>, a scene reference is tested with <c>Exists()</c>, and an override of <c>OnCreate</c> keeps
/// the work of a base marked <c>[CallBaseOnCreate]</c>, and a buffer to be filled is not static, where every game in the process
/// would share it.
/// An equality test with null is what a reader takes for "is it still there?", so that is the form the rule refuses;
/// <c>is null</c> says plainly that only an empty reference is meant.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class HouseRules : DiagnosticAnalyzer
{
    private const string Category = "Design";

    public static readonly DiagnosticDescriptor InjectionShape = new(
        "SG0001", "Construct cannot be injected",
        "'{0}.Construct' is {1}; the container calls only instance methods named Construct that return nothing",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor ServiceLookup = new(
        "SG0002", "Services come through Construct",
        "'{0}' looks a service up in the container; take it as a parameter of Construct instead",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor NullTest = new(
        "SG0003", "Test scene references with Exists()",
        "'{0}' is a scene reference, and == null does not see that it was destroyed; test it with Exists(), or write 'is null' where only an empty reference is meant",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor BaseOnCreate = new(
        "SG0004", "Call the base OnCreate",
        "'{0}.OnCreate' overrides '{1}.OnCreate', which is marked as doing work of its own; call base.OnCreate()",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor StaleKeptName = new(
        "SG0005", "A kept name names a member",
        "'{0}' is kept from a naming rule but names nothing here; remove it, or follow the member it meant",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true, customTags: WellKnownDiagnosticTags.CompilationEnd);

    public static readonly DiagnosticDescriptor SharedBuffer = new(
        "SG0007", "A buffer belongs to one game",
        "'{0}' is an empty array of its own size in a static field, which every game in the process would write into; make it an instance field, a PerGame value, or [ThreadStatic]",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
        ImmutableArray.Create(InjectionShape, ServiceLookup, NullTest, BaseOnCreate, StaleKeptName, SharedBuffer);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationAction(CheckKeptNames);
        context.RegisterSyntaxNodeAction(CheckBuffer, SyntaxKind.FieldDeclaration);
        context.RegisterCompilationStartAction(start =>
        {
            var destructible = start.Compilation.GetTypeByMetadataName("Engine.IDestructible");
            var component = start.Compilation.GetTypeByMetadataName("Engine.Component");
            var container = start.Compilation.GetTypeByMetadataName("Engine.Container");
            var installer = start.Compilation.GetTypeByMetadataName("Engine.IInstaller");
            var callBase = start.Compilation.GetTypeByMetadataName("Engine.CallBaseOnCreateAttribute");

            if (component is not null)
                start.RegisterSymbolAction(symbol => CheckConstruct(symbol, component), SymbolKind.Method);
            if (container is not null)
                start.RegisterOperationAction(operation => CheckLookup(operation, container, installer), OperationKind.Invocation);
            // The engine itself destroys things and knows when a reference is merely empty; the rule holds above it.
            if (destructible is not null && !SymbolEqualityComparer.Default.Equals(destructible.ContainingAssembly, start.Compilation.Assembly))
                start.RegisterOperationAction(operation => CheckEquality(operation, destructible), OperationKind.Binary);
            if (callBase is not null)
                start.RegisterSyntaxNodeAction(node => CheckOnCreate(node, callBase), SyntaxKind.MethodDeclaration);
        });
    }

    private static void CheckConstruct(SymbolAnalysisContext context, INamedTypeSymbol component)
    {
        // Only a component's Construct is called by the container; any other type may use the name as it likes.
        var method = (IMethodSymbol)context.Symbol;
        if (method.Name != "Construct" || method.MethodKind != MethodKind.Ordinary || !DerivesFrom(method.ContainingType, component))
            return;

        var fault = method.IsStatic ? "static" : method.IsGenericMethod ? "generic" : !method.ReturnsVoid ? "not void" : null;
        if (fault is not null)
            context.ReportDiagnostic(Diagnostic.Create(InjectionShape, method.Locations[0], method.ContainingType.Name, fault));
    }

    // A member kept from a naming rule is listed by its documentation id, and a rename leaves the entry behind.
    private static void CheckKeptNames(CompilationAnalysisContext context)
    {
        var suppression = context.Compilation.GetTypeByMetadataName("System.Diagnostics.CodeAnalysis.SuppressMessageAttribute");
        foreach (var attribute in context.Compilation.Assembly.GetAttributes())
        {
            if (!SymbolEqualityComparer.Default.Equals(attribute.AttributeClass, suppression)
                || attribute.ConstructorArguments.Length != 2 || attribute.ConstructorArguments[1].Value as string != "IDE1006")
                continue;
            var target = attribute.NamedArguments.FirstOrDefault(named => named.Key == "Target").Value.Value as string;
            if (target is not null && DocumentationCommentId.GetFirstSymbolForDeclarationId(target.TrimStart('~'), context.Compilation) is null)
                context.ReportDiagnostic(Diagnostic.Create(
                    StaleKeptName, attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation() ?? Location.None, target));
        }
    }

    private static void CheckLookup(OperationAnalysisContext context, INamedTypeSymbol container, INamedTypeSymbol? installer)
    {
        var invocation = (IInvocationOperation)context.Operation;
        if (!SymbolEqualityComparer.Default.Equals(invocation.TargetMethod.ContainingType, container)
            || !invocation.TargetMethod.Name.StartsWith("Resolve"))
            return;

        // The composition root builds the containers, and it may ask them for what it starts.
        var caller = context.ContainingSymbol.ContainingType;
        if (installer is not null && caller.AllInterfaces.Contains(installer, SymbolEqualityComparer.Default))
            return;
        if (SymbolEqualityComparer.Default.Equals(caller, container))
            return;
        context.ReportDiagnostic(Diagnostic.Create(ServiceLookup, invocation.Syntax.GetLocation(), caller.Name));
    }

    private static void CheckEquality(OperationAnalysisContext context, INamedTypeSymbol destructible)
    {
        var binary = (IBinaryOperation)context.Operation;
        if (binary.OperatorKind is not (BinaryOperatorKind.Equals or BinaryOperatorKind.NotEquals))
            return;

        var other = IsNull(binary.RightOperand) ? binary.LeftOperand : IsNull(binary.LeftOperand) ? binary.RightOperand : null;
        if (other is not null && IsSceneReference(other, destructible))
            context.ReportDiagnostic(Diagnostic.Create(NullTest, binary.Syntax.GetLocation(), other.Syntax.ToString()));
    }

    // Only a base that says its OnCreate does work is held to it: most bases' OnCreate is empty, and a rule that asked
    // for a call to nothing would teach readers to skip its message.
    private static void CheckOnCreate(SyntaxNodeAnalysisContext context, INamedTypeSymbol callBase)
    {
        var declaration = (MethodDeclarationSyntax)context.Node;
        if (declaration.Identifier.Text != "OnCreate" || !declaration.Modifiers.Any(SyntaxKind.OverrideKeyword))
            return;
        if (context.SemanticModel.GetDeclaredSymbol(declaration) is not { OverriddenMethod: { } overridden } method)
            return;
        var marked = overridden.ContainingType.GetAttributes()
            .Any(attribute => SymbolEqualityComparer.Default.Equals(attribute.AttributeClass, callBase));
        if (!marked || overridden.IsAbstract)
            return;

        var callsBase = declaration.DescendantNodes().OfType<InvocationExpressionSyntax>().Any(call =>
            call.Expression is MemberAccessExpressionSyntax { Expression: BaseExpressionSyntax, Name.Identifier.Text: "OnCreate" });
        if (!callsBase)
            context.ReportDiagnostic(Diagnostic.Create(
                BaseOnCreate, declaration.Identifier.GetLocation(), method.ContainingType.Name, overridden.ContainingType.Name));
    }

    // Tests run games side by side, so a static array made empty to be filled, as a buffer for hits is, would carry one
    // game's findings into another's; a table written out in full is only read.
    private static void CheckBuffer(SyntaxNodeAnalysisContext context)
    {
        var field = (FieldDeclarationSyntax)context.Node;
        if (!field.Modifiers.Any(SyntaxKind.StaticKeyword) || field.Modifiers.Any(SyntaxKind.ConstKeyword)
            || field.AttributeLists.SelectMany(list => list.Attributes).Any(attribute => attribute.Name.ToString().Contains("ThreadStatic")))
            return;

        foreach (var variable in field.Declaration.Variables)
        {
            if (variable.Initializer?.Value is ArrayCreationExpressionSyntax { Initializer: null } creation
                && creation.Type.RankSpecifiers.Any(rank => rank.Sizes.Any(size => size is not OmittedArraySizeExpressionSyntax)))
                context.ReportDiagnostic(Diagnostic.Create(SharedBuffer, variable.Identifier.GetLocation(), variable.Identifier.Text));
        }
    }

    private static bool DerivesFrom(INamedTypeSymbol? type, INamedTypeSymbol baseType)
    {
        for (; type is not null; type = type.BaseType)
            if (SymbolEqualityComparer.Default.Equals(type, baseType))
                return true;
        return false;
    }

    private static bool IsNull(IOperation operation) =>
        operation.WithoutConversions() is ILiteralOperation { ConstantValue: { HasValue: true, Value: null } };

    private static bool IsSceneReference(IOperation operation, INamedTypeSymbol destructible) =>
        operation.WithoutConversions().Type is { } type
        && (SymbolEqualityComparer.Default.Equals(type, destructible)
            || type.AllInterfaces.Contains(destructible, SymbolEqualityComparer.Default));
}

internal static class Operations
{
    public static IOperation WithoutConversions(this IOperation operation)
    {
        while (operation is IConversionOperation { IsImplicit: true } conversion)
            operation = conversion.Operand;
        return operation;
    }
}
