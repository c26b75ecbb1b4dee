using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using static Nuvaro.Content.UEReproduccionSonidoSettings;

namespace Nuvaro.Content;

// A syllable's kind decides what sounds before its own clip: its letters, the parts of a
// compound syllable, the spelling of a blend, or nothing.
public sealed partial class USilaba
{
    /// <summary>Plays the syllable's own clip.</summary>
    public void ReproducirSilaba(Component anfitrion) => ReproducirSonido(anfitrion, Solo(silabas: true));

    /// <summary>Spells the letters (as the kind allows), then plays the syllable.</summary>
    public void ReproducirLetrasYSilaba(Component anfitrion) => ReproducirSonido(anfitrion, Solo(letras: true, silabas: true));

    public override IEnumerable<Wait> CorutinaReproducirSonido(Component anfitrion, UEReproduccionSonidoSettings ajustes)
    {
        EstaReproduciendoSonido = true;
        try
        {
            foreach (var paso in Partes(anfitrion, ajustes))
            {
                yield return paso;
            }

            foreach (var paso in SonarPropio(anfitrion, ajustes.USilabaReproduccion))
            {
                yield return paso;
            }
        }
        finally
        {
            EstaReproduciendoSonido = false;
        }
    }

    /// <summary>The letters in turn, each sounding by the settings' letter entry.</summary>
    public IEnumerable<Wait> CorutinaReproducirSilabaUnidades(Component anfitrion, UEReproduccionSonidoSettings ajustes) =>
        RecorrerSubUnidades(UnidadesE, anfitrion, ajustes);

    /// <summary>Each part of a compound syllable: its letters when it has several, then its clip.</summary>
    public IEnumerable<Wait> CorutinaReproducirSubSilaba(Component anfitrion, UEReproduccionSonidoSettings ajustes)
    {
        var log = anfitrion.Game.Log;
        log.Message("Silaba con terminacion: " + Escritura);
        foreach (var parte in USubSilabas ?? [])
        {
            if (Detenida)
            {
                yield break;
            }

            log.Message("SubSilaba : " + parte.Escritura);
            var letras = parte.ULetras.Count > 1 ? RecorrerSubUnidades(parte.ULetras, anfitrion, ajustes) : [];
            foreach (var paso in letras)
            {
                yield return paso;
            }

            if (Detenida)
            {
                yield break;
            }

            foreach (var paso in PausaRep(anfitrion))
            {
                yield return paso;
            }

            if (ajustes.USubSilabaReproduccion != TipoReproduccionSetting.NoReproducir)
            {
                // The part sounds under this syllable's run: its own flag and state stay as they are.
                foreach (var paso in SonarClip(anfitrion, parte, ajustes.USubSilabaReproduccion))
                {
                    yield return paso;
                }
            }
        }
    }

    private IEnumerable<Wait> Partes(Component anfitrion, UEReproduccionSonidoSettings ajustes)
    {
        var sinSilaba = ajustes.USilabaReproduccion == TipoReproduccionSetting.NoReproducir;
        switch (TipoSilaba)
        {
            case TipoUSilaba.SilabaVocal when !sinSilaba:
            case TipoUSilaba.SilabaConsonante:
            case TipoUSilaba.SilabaEspecial:
                return [];
            case TipoUSilaba.SilabaConTerminacion when ajustes.USubSilabaReproduccion != TipoReproduccionSetting.NoReproducir:
                return CorutinaReproducirSubSilaba(anfitrion, ajustes);
            case TipoUSilaba.SilabaTrabada:
                anfitrion.Game.Log.Message("TipoUSilaba.SilabaTrabada: " + Escritura);
                return ajustes.ULetrasSilabaTrabadaReproduccion != TipoReproduccionSetting.NoReproducir
                    ? Deletrear(anfitrion, ajustes.ULetrasSilabaTrabadaReproduccion)
                    : CorutinaReproducirSilabaUnidades(anfitrion, ajustes);
            default:
                return CorutinaReproducirSilabaUnidades(anfitrion, ajustes);
        }
    }

    /// <summary>
    /// Spells a blend's letters whatever the settings say of letters; with a pause, then waits as
    /// long as the spelling took, paused time included, and a second more.
    /// </summary>
    private IEnumerable<Wait> Deletrear(Component anfitrion, TipoReproduccionSetting ajuste)
    {
        var reloj = anfitrion.Game.Clock;
        var inicio = reloj.Time;
        var soloLetras = Solo(letras: true);
        foreach (var letra in ULetras)
        {
            if (Detenida)
            {
                yield break;
            }

            anfitrion.Game.Log.Message("TipoUSilaba.SilabaTrabada letra: " + letra.Escritura);
            foreach (var paso in EsperarSubUnidad(letra, anfitrion, soloLetras))
            {
                yield return paso;
            }
        }

        if (ajuste == TipoReproduccionSetting.ReproducirYPausar)
        {
            foreach (var paso in Pausa(anfitrion, reloj.Time - inicio + 1.0))
            {
                yield return paso;
            }
        }
    }
}
