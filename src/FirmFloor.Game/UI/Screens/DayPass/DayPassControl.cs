namespace FirmFloor.Game.UI.Screens.DayPass;

/// <summary>Fades the card in over 0.6 s on opening, and out over 1 s before closing it.</summary>
public sealed class DayPassControl : UIControl
{
    /// <summary>Seconds of the fade-in.</summary>
    public const float FadeInSeconds = 0.6f;

    /// <summary>Seconds of the fade-out.</summary>
    public const float FadeOutSeconds = 1f;

    private Engine.UI.CanvasGroup? _canvasGroup;

    /// <inheritdoc />
    public override void InitControl(InitParam param) => _canvasGroup = GetMvcView<DayPassView>()?.CanvasGroup;

    /// <inheritdoc />
    public override void DeinitControl()
    {
        if (_canvasGroup != null)
        {
            UITweens.Runner?.Kill(_canvasGroup);
        }

        _canvasGroup = null;
    }

    /// <summary>Starts the fade-in from transparent.</summary>
    public void OnOpen()
    {
        if (_canvasGroup is not { } group || UITweens.Runner is not { } runner)
        {
            return;
        }

        runner.Kill(group);
        group.Alpha = 0f;
        runner.Fade(() => group.Alpha, value => group.Alpha = value, 1f, FadeInSeconds).SetTarget(group);
    }

    /// <summary>Fades the card out from opaque and closes the screen when the fade ends; closes at once without a group.</summary>
    public void PlayHide()
    {
        if (_canvasGroup is not { } group || UITweens.Runner is not { } runner)
        {
            UIModule.Close<DayPassUI>();
            return;
        }

        runner.Kill(group);
        group.Alpha = 1f;
        runner.Fade(() => group.Alpha, value => group.Alpha = value, 0f, FadeOutSeconds)
            .SetTarget(group)
            .OnCompleted(UIModule.Close<DayPassUI>);
    }
}
