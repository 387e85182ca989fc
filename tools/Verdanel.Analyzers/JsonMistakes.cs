/*
 * Warns during compilation about three misuses of JSONNode values: null tests that cannot see a
 * missing member, comparisons of a node with a plain value, and interpolated lookups that print
 * quotes. Initialize ties each check to the syntax kinds it understands. A check then asks the
 * semantic model for the types involved and, on a match, reports the whole syntax node. The checks
 * share nothing but the read-only rules.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Verdanel.Analyzers;

/// <summary>Rejects the uses of the JSON tree that compile and then quietly do the wrong thing.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class JsonMistakes : DiagnosticAnalyzer
{
    static readonly DiagnosticDescriptor BlindNullTest = Rule(
        "VDL001",
        "A missing node is no null reference, so this never sees it: use .Exists, or .OrNull() first"
    );
    static readonly DiagnosticDescriptor ComparedWithValue = Rule(
        "VDL002",
        "A node equals only itself: compare its .Value, .AsInt or .AsBool"
    );
    static readonly DiagnosticDescriptor PrintedInQuotes = Rule(
        "VDL003",
        "This prints the member as JSON, in quotes: use .Value, or .ToString() if that is meant"
    );

    /// <summary>
    /// Roslyn rejects a report whose rule is not listed here, so a new rule must join this array
    /// too.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics =>
        ImmutableArray.Create(BlindNullTest, ComparedWithValue, PrintedInQuotes);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Checks may then run on several threads at once, so they must keep no mutable state.
        context.EnableConcurrentExecution();
        // These are x is ..., x?.y, x ?? y and x ??= y. A kind added here needs a matching arm in
        // the switch of CheckNullTest.
        context.RegisterSyntaxNodeAction(
            CheckNullTest,
            SyntaxKind.IsPatternExpression,
            SyntaxKind.ConditionalAccessExpression,
            SyntaxKind.CoalesceExpression,
            SyntaxKind.CoalesceAssignmentExpression
        );
        context.RegisterSyntaxNodeAction(CheckComparison, SyntaxKind.EqualsExpression, SyntaxKind.NotEqualsExpression);
        context.RegisterSyntaxNodeAction(CheckInterpolation, SyntaxKind.Interpolation);
    }

    // Where the compiler knows that the reference is not null, the test can only have been meant for a missing node.
    static void CheckNullTest(SyntaxNodeAnalysisContext context)
    {
        // With the kinds registered, the binary arm can only be ?? and the assignment arm only
        // ??=. A pattern that asks for more than null, such as a type, gives null here and is left
        // alone.
        var tested = context.Node switch
        {
            IsPatternExpressionSyntax test when OnlyTestsForNull(test.Pattern) => test.Expression,
            ConditionalAccessExpressionSyntax access => access.Expression,
            BinaryExpressionSyntax fallback => fallback.Left,
            AssignmentExpressionSyntax fallback => fallback.Left,
            _ => null,
        };
        // An expression that may really be null, by the compiler's flow analysis, has a sensible
        // test and passes.
        if (
            tested is not null
            && TypeOf(tested, context) is { Nullability.FlowState: NullableFlowState.NotNull } type
            && IsNode(type.Type)
        )
            Report(BlindNullTest, context);
    }

    static void CheckComparison(SyntaxNodeAnalysisContext context)
    {
        var comparison = (BinaryExpressionSyntax)context.Node;
        if (BecomesNode(comparison.Left, context) || BecomesNode(comparison.Right, context))
            Report(ComparedWithValue, context);
    }

    static void CheckInterpolation(SyntaxNodeAnalysisContext context)
    {
        // Only a direct lookup such as {node["Name"]} is matched; a node held in a variable is no
        // element access and passes.
        if (
            context.Node is InterpolationSyntax { Expression: ElementAccessExpressionSyntax lookup }
            && IsNode(TypeOf(lookup, context).Type)
        )
            Report(PrintedInQuotes, context);
    }

    /// <summary>
    /// True for null, { } and either of them behind not, which is peeled off by recursion. A name
    /// after the braces, as in { } found, makes no difference, but a type or a property inside them
    /// does.
    /// </summary>
    static bool OnlyTestsForNull(PatternSyntax pattern) =>
        pattern switch
        {
            UnaryPatternSyntax negated => OnlyTestsForNull(negated.Pattern),
            ConstantPatternSyntax constant => constant.Expression.IsKind(SyntaxKind.NullLiteralExpression),
            _ => pattern is RecursivePatternSyntax { Type: null, PropertyPatternClause.Subpatterns.Count: 0 },
        };

    /// <summary>
    /// Looks for a plain value converted to a node to fit the comparison: a string whose converted
    /// type is JSONNode counts. A node on its own does not, nor does the literal null, which has no
    /// type.
    /// </summary>
    static bool BecomesNode(ExpressionSyntax operand, SyntaxNodeAnalysisContext context) =>
        TypeOf(operand, context) is { Type: not null } type && !IsNode(type.Type) && IsNode(type.ConvertedType);

    /// <summary>
    /// Climbs the base types, so subclasses count too. It matches the simple name in whatever
    /// namespace, and ends with false once there is no base type left.
    /// </summary>
    static bool IsNode(ITypeSymbol? type) => type is not null && (type.Name == "JSONNode" || IsNode(type.BaseType));

    static TypeInfo TypeOf(ExpressionSyntax expression, SyntaxNodeAnalysisContext context) =>
        context.SemanticModel.GetTypeInfo(expression, context.CancellationToken);

    static void Report(DiagnosticDescriptor rule, SyntaxNodeAnalysisContext context) =>
        context.ReportDiagnostic(Diagnostic.Create(rule, context.Node.GetLocation()));

    static DiagnosticDescriptor Rule(string id, string message) =>
        new(id, message, message, "Reliability", DiagnosticSeverity.Warning, isEnabledByDefault: true);
}
