namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>The options of a second mission-2 activity, which no screen holds yet.</summary>
public sealed class M2A2PackParametros : IMAPackParametros
{
    public enum TipoBlendingOpcion { MostradoLetrasYSilaba = 0, MostradoSoloSilaba = 1 }

    public enum TipoDDBlendingOpcion { Manual = 0, Automatico = 1 }

    public enum TipoPausaReproduccionOpcion { SinPausa = 0, Corta = 1, Larga = 2 }

    public int TipoBlending { get; set; } = 1;

    public int TipoDDBlending { get; set; } = 1;

    public int TipoPausaReproduccion { get; set; }
}
