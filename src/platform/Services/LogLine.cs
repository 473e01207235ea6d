using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// An interpolated log line formatted into a reused buffer, so a line that is only written to the file (not kept
/// in memory, not echoed) builds no string. The text is what the same interpolation would make as a string.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    [ThreadStatic]
    private static char[]? spare;

    private char[] buffer;
    private int length;

    public LogLine(int literalLength, int formattedCount)
    {
        // A line logged while this one is formatted (from a ToString) takes a buffer of its own.
        buffer = spare ?? new char[Math.Max(256, literalLength + formattedCount * 16)];
        spare = null;
        length = 0;
    }

    /// <summary>The text formatted so far.</summary>
    internal readonly ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

    public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(string? value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value)
    {
        while (!value.TryCopyTo(buffer.AsSpan(length)))
        {
            Grow();
        }
        length += value.Length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AppendFormatted<T>(T value) => AppendFormatted(value, format: null);

    // Optimised from the first call, so a value-type argument is formatted without being boxed.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AppendFormatted<T>(T value, string? format)
    {
        if (value is ISpanFormattable)
        {
            int written;
            while (!((ISpanFormattable)value).TryFormat(buffer.AsSpan(length), out written, format, null))
            {
                Grow();
            }
            length += written;
            return;
        }
        AppendFormatted(value is IFormattable formattable ? formattable.ToString(format, null) : value?.ToString());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AppendFormatted<T>(T value, int alignment, string? format = null)
    {
        var start = length;
        AppendFormatted(value, format);
        var pad = Math.Abs(alignment) - (length - start);
        if (pad <= 0)
        {
            return;
        }
        while (buffer.Length < length + pad)
        {
            Grow();
        }
        if (alignment > 0)
        {
            buffer.AsSpan(start, length - start).CopyTo(buffer.AsSpan(start + pad));
            buffer.AsSpan(start, pad).Fill(' ');
        }
        else
        {
            buffer.AsSpan(length, pad).Fill(' ');
        }
        length += pad;
    }

    /// <summary>Hands the buffer back for the next line.</summary>
    internal void Release()
    {
        spare = buffer;
        length = 0;
    }

    private void Grow() => Array.Resize(ref buffer, buffer.Length * 2);
}
