using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// The win display: the answer's consonant, its vowel and the syllable they make, in the
/// syllable's colour, shown above the win dialog while it is open. Place it after the dialogs.
/// </summary>
public sealed class MuestraGanadora : MuestraSobreGana
{
    public const string Nombre = "MuestraGanadora";

    public Label CajaLetraGanaI { get; private set; } = null!;

    public Label CajaLetraGanaD { get; private set; } = null!;

    public Label CajaLetraSilaba { get; private set; } = null!;

    /// <summary>Writes the syllable split into its two letters, and the syllable, in its colour.</summary>
    public void Escribir(USilaba silaba)
    {
        var color = PiezasMision2.Color(silaba.ColorSilaba);
        (CajaLetraGanaI.Text, CajaLetraGanaD.Text, CajaLetraSilaba.Text) = (silaba.ULetras[0].Escritura, silaba.ULetras[1].Escritura, silaba.Escritura);
        CajaLetraGanaI.Color = CajaLetraGanaD.Color = CajaLetraSilaba.Color = color;
    }

    protected override void TomarPiezas()
    {
        CajaLetraGanaI = Node.Find(nameof(CajaLetraGanaI))!.Require<Label>();
        CajaLetraGanaD = Node.Find(nameof(CajaLetraGanaD))!.Require<Label>();
        CajaLetraSilaba = Node.Find(nameof(CajaLetraSilaba))!.Require<Label>();
    }

    public static Node Crear(Theme theme)
    {
        Node Texto(string nombre, float x, float ancho) => new(nombre)
        {
            Size = new(ancho, 120),
            Position = new(x, 0),
            Components = { new Label("") { FontSize = Theme.LetterSize, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 40 } },
        };
        Node Signo(string signo, float x) => new("Signo")
        {
            Size = new(60, 100),
            Position = new(x, 0),
            Components = { new Label(signo) { FontSize = 64, Color = theme.Palette.Ink } },
        };
        var tarjeta = theme.Card("Tarjeta", new(600, 150),
            Texto(nameof(CajaLetraGanaI), -215, 120), Signo("+", -120), Texto(nameof(CajaLetraGanaD), -30, 120),
            Signo("=", 60), Texto(nameof(CajaLetraSilaba), 190, 200));
        return Capa(Nombre, new MuestraGanadora(), tarjeta, new(70, 230));
    }
}
