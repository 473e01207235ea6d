/*
 * Turns each dead-object finding into an edit the editor can offer. The node at the finding's span
 * is looked up, Mend decides from its surroundings which node gives way to what, and the new
 * document is built only when the action is applied. The lookup relies on DeadObjectCheckAnalyzer
 * placing its finding on the tested value; one placed on a nested pattern gets no edit.
 */
using System.Collections.Immutable;
using System.Composition;
using System.Threading.Tasks;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CodeActions;
using Microsoft.CodeAnalysis.CodeFixes;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace EngineObjectAlive;

/// <summary>
/// Mends EOA001 where the flagged span is the tested value: <c>x is null</c> becomes <c>x == null</c> (and
/// <c>is not null</c> becomes <c>!=</c>); <c>x?.</c>, <c>x ??</c> and <c>x is { }</c> take the value through
/// <c>.Live()</c>.
/// </summary>
[ExportCodeFixProvider(LanguageNames.CSharp, Name = nameof(DeadObjectCheckCodeFix)), Shared]
public sealed class DeadObjectCheckCodeFix : CodeFixProvider
{
    /// <inheritdoc />
    public override ImmutableArray<string> FixableDiagnosticIds => ImmutableArray.Create(DeadObjectCheckAnalyzer.Id);

    /// <inheritdoc />
    public override FixAllProvider GetFixAllProvider() => WellKnownFixAllProviders.BatchFixer;

    /// <inheritdoc />
    public override async Task RegisterCodeFixesAsync(CodeFixContext context)
    {
        var root = await context.Document.GetSyntaxRootAsync(context.CancellationToken).ConfigureAwait(false);
        if (root is null)
        {
            return;
        }
        foreach (var diagnostic in context.Diagnostics)
        {
            // A null pattern nested in a larger one shares its span with its literal, so the
            // lookup gives the literal, which passes as an expression and is turned down by Mend.
            // Other patterns are not expressions and stop here.
            if (root.FindNode(diagnostic.Location.SourceSpan, getInnermostNodeForTie: true) is not ExpressionSyntax value)
            {
                continue;
            }
            var replacement = Mend(value);
            if (replacement is null)
            {
                continue;
            }
            var (old, fresh, title) = replacement.Value;
            // The title doubles as the equivalence key, so fixing all occurrences applies one kind
            // of edit at a time: "== null", "!= null" or ".Live()".
            context.RegisterCodeFix(
                CodeAction.Create(title, _ => Task.FromResult(context.Document.WithSyntaxRoot(root.ReplaceNode(old, fresh))), title),
                diagnostic);
        }
    }

    private static (SyntaxNode Old, SyntaxNode Fresh, string Title)? Mend(ExpressionSyntax value)
    {
        if (value is MemberBindingExpressionSyntax)
        {
            // A link inside a chain ("a?.b?.c") has no expression of its own to wrap.
            return null;
        }
        // The finding names the value inside any brackets around it.
        while (value.Parent is ParenthesizedExpressionSyntax brackets)
        {
            // For "(x) is null" this climbs from x to "(x)", whose parent is the test; otherwise
            // the switch would meet the brackets and give up.
            value = brackets;
        }
        switch (value.Parent)
        {
            // Has to come before the general pattern case below, which would accept a null test
            // too. Both true and false match here; a null result, meaning another pattern, falls
            // through.
            case IsPatternExpressionSyntax test when test.Expression == value && NullTest(test.Pattern) is { } negated:
                var compare = SyntaxFactory.BinaryExpression(
                    negated ? SyntaxKind.NotEqualsExpression : SyntaxKind.EqualsExpression,
                    value.WithoutTrailingTrivia(),
                    SyntaxFactory.LiteralExpression(SyntaxKind.NullLiteralExpression)).WithTriviaFrom(test);
                return (test, compare, negated ? "Compare with != null" : "Compare with == null");
            case ConditionalAccessExpressionSyntax access when access.Expression == value:
            case BinaryExpressionSyntax coalesce when coalesce.IsKind(SyntaxKind.CoalesceExpression) && coalesce.Left == value:
            case IsPatternExpressionSyntax pattern when pattern.Expression == value:
                return (value, Live(value), "Take it through .Live()");
            default:
                // "x ??= y" ends here, since the result of "x.Live()" could not be assigned to.
                return null;
        }
    }

    /// <summary>True for "is not null", false for "is null", null for any other pattern.</summary>
    private static bool? NullTest(PatternSyntax pattern) => pattern switch
    {
        ConstantPatternSyntax { Expression: LiteralExpressionSyntax literal } when literal.IsKind(SyntaxKind.NullLiteralExpression) => false,
        UnaryPatternSyntax { Pattern: ConstantPatternSyntax { Expression: LiteralExpressionSyntax literal } } unary
            when unary.IsKind(SyntaxKind.NotPattern) && literal.IsKind(SyntaxKind.NullLiteralExpression) => true,
        _ => null,
    };

    private static ExpressionSyntax Live(ExpressionSyntax value)
    {
        // These forms take a dot directly. Others need brackets: "a as T" must become "(a as
        // T).Live()", not "a as T.Live()".
        var target = value is IdentifierNameSyntax or MemberAccessExpressionSyntax or InvocationExpressionSyntax
            or ElementAccessExpressionSyntax or ThisExpressionSyntax or PostfixUnaryExpressionSyntax or ParenthesizedExpressionSyntax
            ? value.WithoutTrivia()
            : SyntaxFactory.ParenthesizedExpression(value.WithoutTrivia());
        // The spaces and comments stripped from the value go around the finished call, so none
        // lands between the value and its dot.
        return SyntaxFactory.InvocationExpression(
                SyntaxFactory.MemberAccessExpression(SyntaxKind.SimpleMemberAccessExpression, target, SyntaxFactory.IdentifierName("Live")))
            .WithTriviaFrom(value);
    }
}
