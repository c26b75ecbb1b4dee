namespace Nuvaro.Framework.Tweens;

/// <summary>Loops how much of the node's filled picture shows.</summary>
public sealed class ImageFillTween : FloatTween
{
    FilledPicture? image;

    protected override string Property => "FilledPicture.FillAmount";

    protected override void FindTarget() => image = Node.Get<FilledPicture>();

    protected override void OnSetValue(float value) =>
        (image ?? throw TweenTarget.Missing(this, nameof(FilledPicture))).FillAmount = value;
}
