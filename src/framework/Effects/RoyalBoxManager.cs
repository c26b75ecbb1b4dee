using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Framework.Effects;

/// <summary>
/// A reward box: a tap opens it, a second later its collector pops the coins, and it closes
/// <see cref="CloseSeconds"/> after the last coin has landed.
/// </summary>
public sealed class RoyalBoxManager : Component, IClickHandler
{
    public const float CloseSeconds = 1.3f;

    /// <summary>Coins popped at each opening.</summary>
    public int CollectAddCoin { get; set; } = 5;

    /// <summary>The collectors; the first one pops the coins.</summary>
    public RoyalCollectingController[] RoyalCollectsItem { get; set; } = [];

    public float TimeClose { get; set; } = CloseSeconds;

    public bool Close { get; private set; }

    /// <summary>The close countdown runs.</summary>
    public bool CloseStart { get; private set; }

    public AudioClip? Sonido { get; set; }

    public void OnClick(PointerEvent e) => ClickBoxes();

    public void ClickBoxes()
    {
        EffectSound.Play(this, Sonido);
        StartRoutine(Opening(), "Opening");
        TimeClose = CloseSeconds;
        if (Close)
        {
            Close = false;
            CloseStart = false;
        }
    }

    public void OnOpenComplate()
    {
        Game.Log.Message("prueba de mensaje");
        var collector = RoyalCollectsItem.FirstOrDefault()
            ?? throw new InvalidOperationException($"The reward box '{Node.Path}' has no coin collector.");
        collector.CollectItem(CollectAddCoin);
        CloseStart = true;
    }

    public void OnClose(bool complateCheck)
    {
        if (!complateCheck)
            return;
        EffectSound.Play(this, Sonido);
        Game.Log.Warning("prueba de mensaje Onclose");
        Close = false;
        CloseStart = false;
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (!CloseStart)
            return;
        if (TimeClose <= 0)
        {
            Close = true;
            OnClose(true);
        }
        else
        {
            TimeClose -= time.Delta;
        }
    }

    IEnumerable<Wait> Opening()
    {
        yield return Wait.Seconds(1);
        OnOpenComplate();
    }
}
