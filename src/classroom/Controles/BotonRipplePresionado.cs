using System.Numerics;
using SkiaSharp;
using Nuvaro.Classroom.Barra;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Controles;

/// <summary>
/// A list button with a label and a selected look (a consonant of a row, a unit of a list):
/// its panel takes <see cref="ColorSeleccionado"/> while selected. A press sends a ring out
/// from where it was pressed. Needs a <see cref="Panel"/> and a <see cref="Button"/> on its node.
/// </summary>
public sealed class BotonRipplePresionado : BotonConSonidos, IPressHandler, IHoverHandler
{
    bool seleccionado;
    Label? normalText;

    public string buttonText { get; set; } = "Button";

    public SKColor ColorNormal { get; init; } = SKColors.White;

    public SKColor ColorSeleccionado { get; init; } = SKColors.Gold;

    public bool useRipple { get; init; } = true;

    public bool useCustomContent { get; init; }

    public float speed { get; init; } = 1;

    public float maxSize { get; init; } = 4;

    public bool Seleccionado
    {
        get => seleccionado;
        set
        {
            if (value != seleccionado && Node.Get<Panel>() is { } panel)
                panel.Color = value ? ColorSeleccionado : ColorNormal;
            seleccionado = value;
            Invalidate();
        }
    }

    /// <summary>Shows <see cref="buttonText"/> on the label.</summary>
    public void UpdateUI()
    {
        if (!useCustomContent && normalText is not null)
            normalText.Text = buttonText;
    }

    protected override void OnCreate()
    {
        normalText = Node.Get<Label>() ?? Node.GetInChildren<Label>();
        if (Node.Get<Panel>() is { } panel)
            panel.Color = ColorNormal;
        UpdateUI();
    }

    protected override void OnStart()
    {
        if (SuenaAlClick && Node.Get<Button>() is { } boton)
            boton.Clicked.Add(_ => SonarClick());
    }

    public void OnPointerEnter(PointerEvent e)
    {
        SonarHover();
    }

    public void OnPointerExit(PointerEvent e)
    {
    }

    public void OnPress(PointerEvent e)
    {
        if (useRipple)
            CreateRipple();
        Game.Log.Message("Presss");
    }

    public void OnRelease(PointerEvent e)
    {
    }

    /// <summary>A ring that grows over the button and goes; it is centred, wherever the press was.</summary>
    public void CreateRipple()
    {
        var lado = MathF.Min(Node.Size.X, Node.Size.Y) / 2;
        var anillo = new BotonRipple { speed = speed, maxSize = maxSize, startColor = ColorSeleccionado };
        var nodo = new Node("Ripple")
        {
            Size = new(lado, lado),
            HitTarget = false,
            Components = { anillo },
        };
        Node.Clip = true;
        Node.Add(nodo);
        anillo.RealizarRipple(true);
        StartRoutine(Quitar(anillo));
    }

    static IEnumerable<Wait> Quitar(BotonRipple anillo)
    {
        yield return Wait.While(() => anillo.EstaRealizandoRipple);
        anillo.Node.Destroy();
    }
}
