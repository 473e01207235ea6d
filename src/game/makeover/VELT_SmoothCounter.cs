using System.Collections;

namespace Game;

/// <summary>A number text that counts from its last value to a new one over half a second.</summary>
public sealed class VELT_SmoothCounter : Component
{
    public UiText? counterText;
    public int targetValue;
    public int currentValue;
    public float animationDuration = 0.5f;
    public int startValue;
    public float elapsedTime;

    /// <summary>Counts to <paramref name="value"/>; a count already running is not stopped and shares the fields.</summary>
    public void SetCounter(int value)
    {
        targetValue = value;
        if (GameObject.ActiveInHierarchy)
        {
            StartRoutine(Count());
            return;
        }
        // A hidden counter cannot animate; it shows the value when it is next seen.
        currentValue = value;
        Show(value);
    }

    private IEnumerator Count()
    {
        startValue = currentValue;
        elapsedTime = 0f;
        while (elapsedTime < animationDuration)
        {
            elapsedTime += Time.DeltaTime;
            var t = animationDuration > 0f ? Math.Clamp(elapsedTime / animationDuration, 0f, 1f) : 1f;
            currentValue = (int)(startValue + (targetValue - startValue) * t);
            Show(currentValue);
            yield return null;
        }
        currentValue = targetValue;
        Show(currentValue);
        startValue = 0;
        elapsedTime = 0f;
    }

    private void Show(int value)
    {
        if (counterText != null)
        {
            counterText.Text = UIManager.Decimal(value);
        }
    }
}
