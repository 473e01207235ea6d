namespace Platform;

/// <summary>A component the engine advances in the animation stage (after the late frame calls).</summary>
internal interface IAnimated
{
    void Animate(float deltaTime, float unscaledDeltaTime);
}
