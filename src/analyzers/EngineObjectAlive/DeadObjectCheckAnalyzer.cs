/*
 * Reports null checks on engine objects that bypass the engine's own equality. Once per
 * compilation the engine's types are looked up and handed to a Checker, whose methods are then
 * called for each operation of the registered kinds. Operators such as "?." go through Report,
 * patterns through ReportPattern and ReportOn; both routes pass over values that come from the
 * Live helper. Where there is a tested value the finding sits on it, and DeadObjectCheckCodeFix
 * depends on that position.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace EngineObjectAlive;

/// <summary>
/// Flags the null checks of C# that never call the engine's equality, so they carry on with a destroyed engine
/// object as if it were alive: <c>?.</c>, <c>??</c>, <c>??=</c>, <c>is null</c>, <c>is not null</c> and property
/// patterns (and "is T x" on a value that is already a T). A value taken through <c>Live()</c> is already null when destroyed and is left alone.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DeadObjectCheckAnalyzer : DiagnosticAnalyzer
{
    /// <summary>The diagnostic's id.</summary>
    public const string Id = "EOA001";

    private const string EngineObjectName = "Platform.EngineObject";
    private const string LiveHelperName = "Platform.LiveExtensions";

    /// <summary>
    /// The message takes the form of the check, the type's name and the advice, in that order, so
    /// every Diagnostic.Create call has to pass them so: "'is null' treats a destroyed Door as
    /// alive; compare with '== null'".
    /// </summary>
    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A null check that does not see destroyed engine objects",
        "'{0}' treats a destroyed {1} as alive; {2}",
        "Correctness",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "A destroyed engine object equals null only through its == operator and its bool conversion.");

    /// <inheritdoc />
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    /// <inheritdoc />
    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, so Checker keeps nothing but the two symbols it is given
        // and no state that changes between calls.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            // A compilation that does not know the engine type has nothing to check, so no
            // callbacks are registered and the lookup is the whole cost.
            if (engineObject is null)
            {
                return;
            }
            // May be null; then no call counts as a Live call and the other checks go on as usual.
            var live = start.Compilation.GetTypeByMetadataName(LiveHelperName);
            var check = new Checker(engineObject, live);
            start.RegisterOperationAction(check.ConditionalAccess, OperationKind.ConditionalAccess);
            start.RegisterOperationAction(check.Coalesce, OperationKind.Coalesce);
            start.RegisterOperationAction(check.CoalesceAssignment, OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(check.ConstantPattern, OperationKind.ConstantPattern);
            start.RegisterOperationAction(check.RecursivePattern, OperationKind.RecursivePattern);
            start.RegisterOperationAction(check.DeclarationPattern, OperationKind.DeclarationPattern);
        });
    }

    /// <summary>
    /// Made anew for each compilation, because its symbols belong to that compilation and are
    /// compared with the types found in it.
    /// </summary>
    private sealed class Checker(INamedTypeSymbol engineObject, INamedTypeSymbol? live)
    {
        private const string UseCompare = "compare with '== null' / '!= null' or take it through '.Live()'";
        private const string UseLive = "take it through '.Live()' first (null once destroyed)";

        public void ConditionalAccess(OperationAnalysisContext context)
        {
            var op = (IConditionalAccessOperation)context.Operation;
            // In "a?.b?.c" the second access has ".b" as its operand, so each link is judged by
            // its own type.
            Report(context, op.Operation, "?.", UseLive + " or test it with '!= null'");
        }

        public void Coalesce(OperationAnalysisContext context)
        {
            var op = (ICoalesceOperation)context.Operation;
            Report(context, op.Value, "??", UseLive);
        }

        public void CoalesceAssignment(OperationAnalysisContext context)
        {
            var op = (ICoalesceAssignmentOperation)context.Operation;
            // The usual advice does not fit here: the left side is also the target of the
            // assignment, and a call's result cannot be one.
            Report(context, op.Target, "??=", "assign under 'if (x == null)'");
        }

        public void ConstantPattern(OperationAnalysisContext context)
        {
            var op = (IConstantPatternOperation)context.Operation;
            // HasValue is asked first because a missing constant also reads as null. The literal
            // has no engine type of its own, so the type of the tested value decides.
            if (!op.Value.ConstantValue.HasValue || op.Value.ConstantValue.Value is not null || !IsEngineObject(op.InputType))
            {
                return;
            }
            var negated = op.Parent is INegatedPatternOperation;
            var form = negated ? "is not null" : "is null";
            var compare = negated ? "'!= null'" : "'== null'";
            ReportPattern(context, op, form, $"compare with {compare}");
        }

        public void RecursivePattern(OperationAnalysisContext context)
        {
            var op = (IRecursivePatternOperation)context.Operation;
            // The narrowed type counts, not the input's: with an object o, "o is Door { }" is
            // checked when Door is an engine type.
            if (IsEngineObject(op.NarrowedType))
            {
                ReportPattern(context, op, "is { }", UseLive);
            }
        }

        public void DeclarationPattern(OperationAnalysisContext context)
        {
            // "x is T t" where x already is a T only tests for null; a downcast is left alone.
            var op = (IDeclarationPatternOperation)context.Operation;
            // Both types are compared without their nullable annotation, so a "Door?" tested with
            // "is Door d" counts as already being a Door.
            if (IsEngineObject(op.InputType) && SymbolEqualityComparer.Default.Equals(op.InputType.WithNullableAnnotation(NullableAnnotation.NotAnnotated), op.NarrowedType.WithNullableAnnotation(NullableAnnotation.NotAnnotated)))
            {
                ReportPattern(context, op, "is T x", UseLive);
            }
        }

        private void ReportPattern(OperationAnalysisContext context, IPatternOperation pattern, string form, string advice)
        {
            // A pattern straight on the tested value reports on that value, so a fix knows what to wrap.
            if (pattern.Parent is INegatedPatternOperation negated)
            {
                // "x is not null" nests the null pattern in a negation. Stepping over it lets
                // ReportOn see the test as parent, and passing the negation along keeps "not"
                // inside the span if the pattern itself is reported.
                ReportOn(context, negated.Parent, negated, form, advice, pattern.InputType);
                return;
            }
            ReportOn(context, pattern.Parent, pattern, form, advice, pattern.InputType);
        }

        private void ReportOn(OperationAnalysisContext context, IOperation? parent, IPatternOperation pattern, string form, string advice, ITypeSymbol type)
        {
            if (parent is IIsPatternOperation isPattern)
            {
                if (!IsLiveCall(isPattern.Value))
                {
                    context.ReportDiagnostic(Diagnostic.Create(Rule, isPattern.Value.Syntax.GetLocation(), form, type.Name, advice));
                }
                // Leaves even when nothing was reported; otherwise a value taken through Live
                // would be reported on its pattern below.
                return;
            }
            // Reached by patterns that are part of something larger, such as "{ Owner: null }",
            // "null or ..." or an arm of a switch expression. No tested expression stands directly
            // beside them, so the pattern's own span is marked.
            context.ReportDiagnostic(Diagnostic.Create(Rule, pattern.Syntax.GetLocation(), form, type.Name, advice));
        }

        private void Report(OperationAnalysisContext context, IOperation operand, string form, string advice)
        {
            var type = operand.Type;
            // An operand can lack a type, as the bare null literal does.
            if (type is null || !IsEngineObject(type) || IsLiveCall(operand))
            {
                return;
            }
            context.ReportDiagnostic(Diagnostic.Create(Rule, operand.Syntax.GetLocation(), form, type.Name, advice));
        }

        private bool IsLiveCall(IOperation operation)
        {
            // Peels off conversions and conditional accesses until the operation that yields the
            // value is left. In "a?.b.Live() ?? c" the left side unwraps to the Live call, so "??"
            // is not reported, while "?." on a is still judged separately.
            while (true)
            {
                if (operation is IConversionOperation conversion)
                {
                    operation = conversion.Operand;
                }
                else if (operation is IConditionalAccessOperation access)
                {
                    operation = access.WhenNotNull;
                }
                else
                {
                    break;
                }
            }
            // The declaring type is compared, not the method's name, so any method of that helper
            // type counts.
            return live is not null
                && operation is IInvocationOperation call
                && SymbolEqualityComparer.Default.Equals(call.TargetMethod.ContainingType, live);
        }

        private bool IsEngineObject(ITypeSymbol? type)
        {
            // A type parameter has no base chain to walk, so its constraints are asked instead;
            // the recursion also follows "where U : T" on to T's constraints.
            if (type is ITypeParameterSymbol parameter)
            {
                foreach (var constraint in parameter.ConstraintTypes)
                {
                    if (IsEngineObject(constraint))
                    {
                        return true;
                    }
                }
                return false;
            }
            // Starts at the type itself and climbs its base classes. Arrays, a null type and
            // interfaces come out false, since they are no named type or have no base class
            // leading to the engine's.
            for (var t = type as INamedTypeSymbol; t is not null; t = t.BaseType)
            {
                if (SymbolEqualityComparer.Default.Equals(t, engineObject))
                {
                    return true;
                }
            }
            return false;
        }
    }
}
