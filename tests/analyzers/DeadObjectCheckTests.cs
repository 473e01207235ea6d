/*
 * Pins down which null operators on engine objects the analyzer reports and what its messages say.
 * Most tests hand one statement to Analyze, which puts it in a small class through Wrap and passes
 * that to AnalyzeSource. There it is compiled beside the Engine source, must be free of errors,
 * and is then analyzed. DeadObjectCheckFixTests builds its project from the same Engine,
 * References and Wrap, so a change to these affects both classes.
 */
using System.Collections.Immutable;
using EngineObjectAlive;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Analyzers.Tests;

public class DeadObjectCheckTests
{
    // A stand-in for the engine's base type and helper, shaped like the real ones.
    internal const string Engine = """
        #nullable enable
        namespace Platform
        {
            public abstract class EngineObject
            {
                public bool Exists { get; set; } = true;
                public string Name { get; set; } = "";
                public static bool operator ==(EngineObject? a, EngineObject? b) => ReferenceEquals(a, b);
                public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
                public static implicit operator bool(EngineObject? o) => o != null;
                public override bool Equals(object? o) => ReferenceEquals(this, o);
                public override int GetHashCode() => 0;
            }
            public class GameObject : EngineObject { public GameObject? Child; }
            public class Button : GameObject { }
            public static class LiveExtensions
            {
                public static T? Live<T>(this T? o) where T : EngineObject => o;
            }
        }
        """;

    // The snippets need the core library only; fewer references keep each compilation quick.
    internal static readonly Lazy<MetadataReference[]> References = new(() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(p => Path.GetFileName(p) is "System.Private.CoreLib.dll" or "System.Runtime.dll")
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
            .ToArray());

    /// <summary>
    /// Pairs a statement with the form its message must quote, which is a label and not always the
    /// source text: `is { Name: "Door" }` counts as 'is { }', and the null arm of a switch as 'is
    /// null'. `go is GameObject g` is here because the pattern names go's own declared type, so it
    /// tests for null only. In the last row the inner `??` is fine after Live(), but its result may
    /// be `other`, which was not passed through Live(), so the outer `?.` is reported.
    /// </summary>
    public static TheoryData<string, string> Flagged => new()
    {
        { "_ = go?.Name;", "?." },
        { "_ = go ?? other;", "??" },
        { "go ??= other;", "??=" },
        { "_ = go is null;", "is null" },
        { "_ = go is not null;", "is not null" },
        { "_ = go is { } g;", "is { }" },
        { "_ = go is { Name: \"Door\" };", "is { }" },
        { "_ = go is GameObject g;", "is T x" },
        { "_ = holder.Live() is { Child: null };", "is null" },
        { "_ = go switch { null => 0, _ => 1 };", "is null" },
        { "_ = boxed is GameObject { } g;", "is { }" },
        { "_ = Pick(go)?.Name;", "?." },
        { "_ = (go.Live() ?? other)?.Name;", "?." },
    };

    [Theory]
    [MemberData(nameof(Flagged))]
    public async Task Each_null_operator_on_an_engine_object_is_flagged(string statement, string form)
    {
        var found = await Analyze(statement);
        // Exactly one finding is allowed, so a statement reported twice fails as well as one that
        // is missed.
        var d = Assert.Single(found);
        Assert.Equal(DeadObjectCheckAnalyzer.Id, d.Id);
        Assert.StartsWith($"'{form}' treats a destroyed", d.GetMessage(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The static type decides: `boxed` and the cast to object are plain objects, so their null
    /// operators pass even if an engine object is inside. `go is Button b` passes where `go is
    /// GameObject g` does not, because it asks for a narrower type and is more than a null test.
    /// </summary>
    [Theory]
    [InlineData("_ = go == null; _ = go != null;")]
    [InlineData("if (go) { }")]
    [InlineData("_ = go.Live()?.Name; _ = go.Live() ?? other; _ = go.Live() is { } g;")]
    [InlineData("_ = go.Live()?.Child.Live() is { } c;")]
    [InlineData("_ = text?.Length; _ = text ?? \"\"; _ = text is null; _ = text is { Length: 1 };")]
    [InlineData("_ = boxed is null; _ = boxed ?? 1;")]
    [InlineData("_ = go is Button b;")]
    [InlineData("_ = ((object?)go)?.GetType();")]
    public async Task Engine_checks_and_other_types_are_left_alone(string statement)
    {
        Assert.Empty(await Analyze(statement));
    }

    [Fact]
    public async Task Each_link_of_a_chain_is_flagged()
    {
        var found = await Analyze("_ = go?.Child?.Name;");
        // Each finding is located on the operand left of its operator, so the second one covers
        // `.Child`. Ordinal sorting puts '.' before 'g', which makes the result independent of the
        // order in which the analyzer reports.
        Assert.Equal([".Child", "go"], found.Select(d => d.Location.SourceTree!.GetText().ToString(d.Location.SourceSpan)).Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task The_message_names_the_check_to_use()
    {
        // The asserts below go by position: found[0] belongs to the first statement and found[3]
        // to the last, whose message must also give the static type.
        var messages = new[] { "_ = go is null;", "_ = go is not null;", "go ??= other;", "_ = go?.Name;" };
        var found = new List<string>();
        foreach (var m in messages)
        {
            found.Add(Assert.Single(await Analyze(m)).GetMessage());
        }
        Assert.Contains("'== null'", found[0], StringComparison.Ordinal);
        Assert.Contains("'!= null'", found[1], StringComparison.Ordinal);
        Assert.Contains("if (x == null)", found[2], StringComparison.Ordinal);
        Assert.Contains("'.Live()'", found[3], StringComparison.Ordinal);
        Assert.Contains("GameObject", found[3], StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_type_parameter_bound_to_an_engine_object_counts_as_one()
    {
        // Needs generic methods, so it brings a whole source in place of a wrapped statement. M's
        // type parameter is constrained to GameObject and should count; N's is constrained only to
        // class and should not, which leaves one finding.
        var found = await AnalyzeSource("""
            #nullable enable
            using Platform;
            class C
            {
                static string? M<T>(T? t) where T : GameObject => t?.Name;
                static string? N<T>(T? t) where T : class => t?.ToString();
            }
            """);
        var d = Assert.Single(found);
        Assert.Contains("'?.'", d.GetMessage(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Code_without_the_engine_is_not_analyzed()
    {
        // Skips Wrap, whose `using Platform` and GameObject parameters would not compile without
        // the engine source.
        var found = await AnalyzeSource("class C { static int? M(string? s) => s?.Length; }", withEngine: false);
        Assert.Empty(found);
    }

    private static Task<ImmutableArray<Diagnostic>> Analyze(string statement) => AnalyzeSource(Wrap(statement));

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the braces of the class and of
    /// patterns in the statement stay literal. A statement can use just these parameters and Pick;
    /// `go` is nullable, `other` and `holder` are not, and `boxed` and `text` cover types outside
    /// the engine.
    /// </summary>
    internal static string Wrap(string statement) => $$"""
        #nullable enable
        using Platform;
        class C
        {
            static GameObject? Pick(GameObject? g) => g;
            static void M(GameObject? go, GameObject other, GameObject holder, object? boxed, string? text)
            {
                {{statement}}
            }
        }
        """;

    /// <summary>
    /// Returns the analyzer's findings for the source, without the compiler's own warnings. The
    /// source must compile, with the engine beside it unless withEngine is false.
    /// </summary>
    internal static async Task<ImmutableArray<Diagnostic>> AnalyzeSource(string source, bool withEngine = true)
    {
        var trees = new List<SyntaxTree> { CSharpSyntaxTree.ParseText(source) };
        if (withEngine)
        {
            trees.Add(CSharpSyntaxTree.ParseText(Engine));
        }
        // A library needs no Main, so snippets can be bare classes.
        var compilation = CSharpCompilation.Create("Snippet", trees, References.Value, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        // Stops on compile errors before analyzing: a mistyped snippet could otherwise yield no
        // findings and let an Assert.Empty pass for the wrong reason.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        var analyzed = compilation.WithAnalyzers([new DeadObjectCheckAnalyzer()]);
        return await analyzed.GetAnalyzerDiagnosticsAsync();
    }
}
