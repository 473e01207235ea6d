using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// A slot that holds one value per engine. Game singletons and static notifications keep their value here, so
/// every run (and every test, which makes its own engine) starts with the slot empty.
/// </summary>
/// <typeparam name="T">The kind of value held; delegates are fine.</typeparam>
public sealed class EngineLocal<T> where T : class
{
    private readonly ConditionalWeakTable<Engine, Box> slots = new();

    private sealed class Box
    {
        public T? Value;
    }

    /// <summary>The value of the current engine; null when none was set or no engine runs.</summary>
    public T? Value
    {
        get => Engine.HasCurrent && slots.TryGetValue(Engine.Current, out var box) ? box.Value : null;
        set => slots.GetOrCreateValue(Engine.Current).Value = value;
    }
}
