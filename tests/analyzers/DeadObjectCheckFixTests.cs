using System.Collections.Immutable;
using EngineObjectAlive;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CodeActions;
using Microsoft.CodeAnalysis.CodeFixes;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Analyzers.Tests;

public class DeadObjectCheckFixTests
{
    [Theory]
    [InlineData("_ = go is null;", "_ = go == null;")]
    [InlineData("_ = go is not null;", "_ = go != null;")]
    [InlineData("_ = go?.Name;", "_ = go.Live()?.Name;")]
    [InlineData("_ = Pick(go) ?? other;", "_ = Pick(go).Live() ?? other;")]
    [InlineData("_ = (go ?? other)?.Name;", "_ = (go.Live() ?? other).Live()?.Name;")]
    [InlineData("if (go is { } g) { }", "if (go.Live() is { } g) { }")]
    public async Task The_fix_leaves_code_the_analyzer_accepts(string statement, string expected)
    {
        var fixedCode = await FixAll(statement);

        Assert.True(fixedCode.Contains(expected, StringComparison.Ordinal), fixedCode);
        Assert.Empty(await DeadObjectCheckTests.AnalyzeSource(fixedCode));
    }

    [Fact]
    public async Task A_compound_assignment_is_left_for_the_writer()
    {
        // The analyzer reports this form too, as its row in DeadObjectCheckTests.Flagged shows, so
        // the statement stays as it was because no fix is offered for it.
        var fixedCode = await FixAll("go ??= other;");
        Assert.Contains("go ??= other;", fixedCode, StringComparison.Ordinal);
    }

    /// <summary>Applies the fix to each finding in turn until none is left that it can mend.</summary>
    private static async Task<string> FixAll(string statement)
    {
        using var workspace = new AdhocWorkspace();
        var project = workspace.AddProject("Snippet", LanguageNames.CSharp)
            .WithMetadataReferences(DeadObjectCheckTests.References.Value)
            .WithCompilationOptions(new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        project = project.AddDocument("Engine.cs", DeadObjectCheckTests.Engine).Project;
        var document = project.AddDocument("Snippet.cs", DeadObjectCheckTests.Wrap(statement));
        var fix = new DeadObjectCheckCodeFix();
        // A fix shifts the spans of the other findings, so each round analyzes afresh and applies
        // one action. The limit of 10 ends the loop should a rewrite keep raising findings.
        for (var round = 0; round < 10; round++)
        {
            var compilation = (await document.Project.GetCompilationAsync())!;
            var found = await compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new DeadObjectCheckAnalyzer())).GetAnalyzerDiagnosticsAsync();
            var tree = await document.GetSyntaxTreeAsync();
            // Matching by reference works because the compilation and the document come from the
            // same project snapshot; it drops findings in Engine.cs.
            var mine = found.Where(d => d.Location.SourceTree == tree).ToList();
            CodeAction? action = null;
            foreach (var d in mine)
            {
                // Keeps the first action offered. A finding without one leaves it null, and the
                // next finding gets its turn.
                var context = new CodeFixContext(document, d, (a, _) => action ??= a, CancellationToken.None);
                await fix.RegisterCodeFixesAsync(context);
                if (action is not null)
                {
                    break;
                }
            }
            if (action is null)
            {
                break;
            }
            var operations = await action.GetOperationsAsync(CancellationToken.None);
            var changed = operations.OfType<ApplyChangesOperation>().Single().ChangedSolution;
            // Roslyn solutions are immutable, so the changed document has to be fetched again by
            // its id.
            document = changed.GetDocument(document.Id)!;
        }
        return (await document.GetTextAsync()).ToString();
    }
}
