namespace Formicary.Game.App;

/// <summary>Shows a slider's value on its label as a whole number.</summary>
public sealed class SliderText : Component
{
    private Label? textComponent => Owner as Label;

    public void SetSliderValue(float sliderValue) => textComponent?.Text = Maths.Round(sliderValue).Text();
}

/// <summary>Marks a slider of the main menu. It has no behaviour.</summary>
public sealed class SliderControl : Component;
