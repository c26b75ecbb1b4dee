using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Effects;

/// <summary>The counter icon that coins fly to: it bounces as each one lands.</summary>
public sealed class RoyalItemDisplayer : Component
{
    /// <summary>A coin has landed: each one counts one.</summary>
    public void AddItem()
    {
        Node.ScaleTo(1.1f, 1).SetEase(Ease.OutElastic).OnComplete(() => Node.ScaleTo(1, 1).SetEase(Ease.OutBack));
        if (Game.World.GetInChildren<RoyalBoxManager>() is { } box)
            box.TimeClose = RoyalBoxManager.CloseSeconds;
        Game.World.Find("MonedaAnimacion")?.Get<Animator>()?.Play("Base Layer.moneda", 0.5f);
    }
}
