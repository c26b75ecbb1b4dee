using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Widgets.Drag;

/// <summary>
/// The syllable-joining widget: two letter-box halves, "Izquierda" and "Derecha", shown one by
/// one as the child drops the right letters on them, and the joined syllable, which an animation
/// brings in once both are there. The game drives it; it judges nothing.
/// </summary>
public sealed class Blending : Component
{
    public const string NombreIzquierda = "Izquierda", NombreDerecha = "Derecha";

    string? textoIzquierda;
    string? textoDerecha;
    Animator animator = null!;

    public Node Izquierda { get; private set; } = null!;

    public Node Derecha { get; private set; } = null!;

    /// <summary>The joined syllable shown by the animation.</summary>
    public Label TextoSilaba { get; private set; } = null!;

    public string? TextoIzquierda
    {
        get => textoIzquierda;
        set
        {
            textoIzquierda = value;
            EstablecerTexto(NombreIzquierda);
        }
    }

    public string? TextoDerecha
    {
        get => textoDerecha;
        set
        {
            textoDerecha = value;
            EstablecerTexto(NombreDerecha);
        }
    }

    protected override void OnCreate()
    {
        Izquierda = Node.Find(NombreIzquierda) ?? throw new InvalidOperationException($"'{Node.Path}' has no half '{NombreIzquierda}'.");
        Derecha = Node.Find(NombreDerecha) ?? throw new InvalidOperationException($"'{Node.Path}' has no half '{NombreDerecha}'.");
        TextoSilaba = Node.Find("TextoSilaba")?.Get<Label>() ?? throw new InvalidOperationException($"'{Node.Path}' has no 'TextoSilaba'.");
        animator = Node.Get<Animator>() ?? Node.AddComponent(Animador());
    }

    protected override void OnStart() => Ocultar(null);

    /// <summary>"Izquierda" or "Derecha" shows that half; any other name shows both.</summary>
    public void Mostrar(string? tipo) => Activar(tipo, true);

    /// <summary>"Izquierda" or "Derecha" hides that half; any other name hides both.</summary>
    public void Ocultar(string? tipo) => Activar(tipo, false);

    /// <summary>True once both texts are set and both halves are shown.</summary>
    public bool VerificarBlending() =>
        textoIzquierda is not null && textoDerecha is not null && Izquierda.Active && Derecha.Active;

    /// <summary>Joins the two texts and plays the joining animation.</summary>
    public void ReproducirAnimacion() => Unir("BlendingArmadoManualNormal");

    /// <summary>The classroom edition's joining animation.</summary>
    public void ReproducirAnimacionZP() => Unir("BlendingArmadoManual");

    void Unir(string estado)
    {
        TextoSilaba.Text = (textoIzquierda ?? "") + (textoDerecha ?? "");
        animator.Play(estado);
    }

    void EstablecerTexto(string posicion)
    {
        var (mitad, texto) = posicion == NombreIzquierda ? (Izquierda, textoIzquierda) : (Derecha, textoDerecha);
        mitad.Require<CajaLetra>().Silaba = texto;
    }

    void Activar(string? tipo, bool activo)
    {
        if (tipo != NombreDerecha)
            Izquierda.Active = activo;
        if (tipo != NombreIzquierda)
            Derecha.Active = activo;
        if (activo)
            animator.Play("Reposo");
    }

    Animator Animador()
    {
        var silaba = TextoSilaba.Node;
        void Pose(float t, float halves)
        {
            var entra = Easing.Apply(Ease.OutBack, Math.Clamp(t * 1.6f - 0.3f, 0, 1));
            silaba.Scale = new Vector2(entra);
            silaba.Alpha = Math.Clamp(t * 3 - 0.6f, 0, 1);
            Izquierda.Alpha = Derecha.Alpha = 1 - halves * Math.Clamp(t * 2, 0, 1);
        }
        return new Animator(
            new AnimatorState("Reposo", 0.01f) { Pose = _ => Pose(0, 0) },
            new AnimatorState("BlendingArmadoManualNormal", 1.2f) { Pose = t => Pose(t, 0) },
            new AnimatorState("BlendingArmadoManual", 1.2f) { Pose = t => Pose(t, 1) });
    }
}
