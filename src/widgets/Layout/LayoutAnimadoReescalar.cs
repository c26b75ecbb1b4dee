using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Layout;

/// <summary>
/// Keeps one object of a layout node at its aspect ratio as the node changes size (a picture, a
/// board), with two optional side buttons that follow its edges.
/// </summary>
public sealed class LayoutAnimadoReescalar : Component
{
    public required Node ObjetoHijoAEscalar { get; init; }

    public Node? BotonIzq { get; init; }

    public Node? BotonDer { get; init; }

    public float distanciaXBotonesBase { get; private set; }

    public float widthBase { get; private set; }

    public float heightBase { get; private set; }

    public float widthBaseHijo { get; private set; }

    public float heightBaseHijo { get; private set; }

    public float anchorBaseX { get; private set; }

    public float anchorBaseY { get; private set; }

    public Vector2 escalaBase { get; private set; } = Vector2.One;

    protected override void OnStart()
    {
        distanciaXBotonesBase = BotonDer?.Position.X ?? 0;
        var padre = Node.Parent?.ActualSize ?? Node.ActualSize;
        (widthBase, heightBase) = (padre.X, padre.Y);
        (widthBaseHijo, heightBaseHijo) = (ObjetoHijoAEscalar.ActualSize.X, ObjetoHijoAEscalar.ActualSize.Y);
        var ancla = Node.Anchor;
        (anchorBaseX, anchorBaseY) = (ancla.Max.X - ancla.Min.X, ancla.Max.Y - ancla.Min.Y);
        escalaBase = Node.Scale;
    }

    /// <summary>Fits the object inside <paramref name="xf"/> by <paramref name="yf"/>, keeping its aspect ratio.</summary>
    public void AnimarEscala2(float xf, float yf, float tiempo)
    {
        var s = ObjetoHijoAEscalar.Scale;
        var (w, h) = (ObjetoHijoAEscalar.ActualSize.X, ObjetoHijoAEscalar.ActualSize.Y);
        // An object with no size, or flattened to nothing, has no ratio to keep: the fit is skipped.
        if (s.X * w == 0 || s.Y * h == 0)
            return;
        var fx = xf / (s.X * w);
        var fy = yf / (s.Y * h);
        var f = fx * s.Y * h > yf ? fy : fx;
        Escalar(new Vector2(s.X * f, s.Y * f), s.X * f, tiempo);
    }

    /// <summary>The fit from the sizes recorded at start: 0 scales by the width's anchors, 1 by the height's.</summary>
    public void AnimarEscala(float nuevaDimension, int horizontalOVertical, float tiempo)
    {
        var alto = ObjetoHijoAEscalar.ActualSize.Y;
        if (horizontalOVertical == 0)
        {
            if (anchorBaseX == 0)
                return;
            var f = nuevaDimension / anchorBaseX;
            if (alto != 0 && f * alto > heightBase * nuevaDimension)
                f = heightBase * nuevaDimension / alto;
            Escalar(escalaBase * f, null, tiempo);
            return;
        }
        if (anchorBaseY == 0 || widthBaseHijo == 0 || heightBaseHijo == 0)
            return;
        var a = widthBase < widthBaseHijo * nuevaDimension / anchorBaseY ? widthBase / widthBaseHijo : nuevaDimension / anchorBaseY;
        var g = heightBaseHijo * a > heightBase * nuevaDimension ? heightBase * nuevaDimension / heightBaseHijo : a;
        Escalar(escalaBase * g, g, tiempo);
    }

    void Escalar(Vector2 escala, float? botones, float tiempo)
    {
        ObjetoHijoAEscalar.ScaleTo(escala, tiempo);
        if (botones is not { } f)
            return;
        BotonDer?.MoveXTo(f * distanciaXBotonesBase, tiempo);
        BotonIzq?.MoveXTo(-f * distanciaXBotonesBase, tiempo);
    }
}
