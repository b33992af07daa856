/*
 * Warns where code tests a stored scene object or component against null. The compiler calls
 * Inspect for each operation of the registered kinds; Inspect picks out the operand being tested,
 * strips its conversions, and reports it if it is a stored reference whose type implements
 * ISceneNode.
 */
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Corvane.Analyzers;

/// <summary>
/// A destroyed object is not null, so testing a stored one against null is a bug. The results of calls are
/// exempt: lookups answer only with things that exist.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NullTestAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "COR001",
        "Null test on a scene object or component",
        "'{0}' may be destroyed without being null: use Exists() or OrNull()",
        "Correctness",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        // Inspect may run on several threads at once, which works because the class keeps no
        // changing state.
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterOperationAction(
            Inspect,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.Binary,
            OperationKind.IsPattern);
    }

    private static void Inspect(OperationAnalysisContext context)
    {
        // Null may stand on either side of a comparison, so both "hero == null" and "null == hero"
        // yield hero. Whatever is no null test yields null and is dropped below.
        var tested = WithoutConversions(context.Operation switch
        {
            IConditionalAccessOperation access => access.Operation,
            ICoalesceOperation coalesce => coalesce.Value,
            ICoalesceAssignmentOperation assignment => assignment.Target,
            IBinaryOperation binary when IsNull(binary.RightOperand) => binary.LeftOperand,
            IBinaryOperation binary when IsNull(binary.LeftOperand) => binary.RightOperand,
            IIsPatternOperation test when TestsForNull(test.Pattern) => test.Value,
            _ => null,
        });

        // A call is none of these kinds, so "Find()?.Name" passes while "hero?.Name" on a local is
        // reported. Properties count as members.
        var isStored = tested is IMemberReferenceOperation or ILocalReferenceOperation
            or IParameterReferenceOperation or IArrayElementReferenceOperation;
        if (isStored && IsSceneNode(tested!.Type))
        {
            context.ReportDiagnostic(Diagnostic.Create(Rule, tested.Syntax.GetLocation(), tested.Syntax));
        }
    }

    /// <summary>
    /// Comparing with null can wrap the operand in conversions; without unwrapping, neither its
    /// kind nor its declared type would be seen.
    /// </summary>
    private static IOperation? WithoutConversions(IOperation? operation) =>
        operation is IConversionOperation conversion ? WithoutConversions(conversion.Operand) : operation;

    private static bool IsNull(IOperation operation) => operation.ConstantValue is { HasValue: true, Value: null };

    /// <summary>
    /// "is not null" is unwrapped to its constant. "is { }" counts because it matches the input's
    /// own type and so rules out null, whereas a recursive pattern naming a narrower type is a real
    /// type test.
    /// </summary>
    private static bool TestsForNull(IPatternOperation pattern) => pattern switch
    {
        INegatedPatternOperation negated => TestsForNull(negated.Pattern),
        IConstantPatternOperation constant => IsNull(constant.Value),
        IRecursivePatternOperation recursive => SymbolEqualityComparer.Default.Equals(recursive.MatchedType, recursive.InputType),
        _ => false,
    };

    private static bool IsSceneNode(ITypeSymbol? type) => type?.AllInterfaces.Any(i => i.Name == "ISceneNode") == true;
}
