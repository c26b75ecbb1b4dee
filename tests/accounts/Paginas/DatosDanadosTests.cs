using Microsoft.Data.Sqlite;
using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Storage;

namespace Nuvaro.Accounts.Tests.Paginas;

/// <summary>
/// The profile's data file damaged between two runs of the game, as a failing disk or a careless
/// copy does: the next start keeps it aside, puts the last good copy back, and tells the player
/// in words before anything else.
/// </summary>
public sealed class DatosDanadosTests : IDisposable
{
    const int Pagina = 4096;
    readonly string perfil = Directory.CreateTempSubdirectory("nuvaro-danados-").FullName;

    string Datos => Path.Combine(perfil, Backends.DataFileName);

    public void Dispose() => Directory.Delete(perfil, recursive: true);

    public static TheoryData<string> Danos => ["ruido en la página 6", "ruido en el medio", "vaciado"];

    /// <summary>One run of the game on the profile, from the logo, its back end closed at the end as the program closes it.</summary>
    void Sesion(Action<JuegoAuth> jugar)
    {
        JuegoAuth? juego = null;
        DataFileRecovery? recuperado = null;
        var backend = Backends.Embedded(perfil, new ClientOptions { Context = null }, passwordIterations: 1_000, recovered: arreglo => recuperado = arreglo);
        try
        {
            juego = new JuegoAuth(null, perfil, backend: backend);
            if (recuperado is { } arreglo)
                juego.Game.Services.Set(new AvisoDatosDanados(arreglo.KeptAs, arreglo.RestoredBackupOf));
            jugar(juego);
        }
        finally
        {
            juego?.Dispose();
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
            SqliteConnection.ClearAllPools();
        }
    }

    static void Arrancar(JuegoAuth juego) => juego.Game.LoadScene(NombresEscena.Logo);

    /// <summary>A family signs up in one run, and plays a second, which keeps the last good copy with the family in it.</summary>
    void FamiliaConCopia()
    {
        Sesion(juego => Assert.Equal(EstadoConsultaFirebase.Exito,
            juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Pablo", "papa@familia.test", Escuela.Clave, "Sofía", 2020, 3))));
        Sesion(juego =>
        {
            Arrancar(juego);
            juego.EsperarPagina(NombresEscena.PageMainMenu, 2400);
        });
        Assert.True(File.Exists(DataFiles.BackupOf(Datos)));
    }

    static void Danar(string archivo, string como)
    {
        var bytes = File.ReadAllBytes(archivo);
        Assert.True(bytes.Length >= 8 * Pagina, $"the file has only {bytes.Length / Pagina} pages");
        var ruido = new byte[Pagina];
        new Random(27).NextBytes(ruido);
        if (como == "vaciado")
            bytes = [];
        else
            ruido.CopyTo(bytes, como == "ruido en la página 6" ? 5 * Pagina : bytes.Length / 2 / Pagina * Pagina);
        File.WriteAllBytes(archivo, bytes);
    }

    [Theory]
    [MemberData(nameof(Danos))]
    public void A_damaged_file_is_kept_aside_the_player_is_told_and_the_family_comes_back_from_the_last_good_copy(string como)
    {
        FamiliaConCopia();
        Danar(Datos, como);
        var danado = File.ReadAllBytes(Datos);

        Sesion(juego =>
        {
            Arrancar(juego);
            juego.EsperarPagina(NombresEscena.PageDatosDanados, 2400);
            var aviso = juego.Game.Services.Get<AvisoDatosDanados>();
            Assert.Equal(danado, File.ReadAllBytes(aviso.GuardadoComo));
            Assert.Matches(@"^nuvaro-data\.damaged-\d{8}-\d{6}\.db$", Path.GetFileName(aviso.GuardadoComo));
            var texto = juego.Texto(NombresEscena.PageDatosDanados, "TextMensaje");
            Assert.Contains("estaba dañado. Se guardó aparte, sin borrarlo, como " + Path.GetFileName(aviso.GuardadoComo) + ".", texto);
            Assert.Contains("Se puso en su lugar la última copia buena", texto);
            Assert.Contains("Una cuenta del colegio vuelve con solo iniciar sesión otra vez.", texto);

            juego.Tocar(NombresEscena.PageDatosDanados, "BotonContinuar");
            juego.EsperarPagina(NombresEscena.PageMainMenu);
            Assert.Equal("Sofía", juego.Nube!.KidActual?.Nickname);
            Assert.False(aviso.Pendiente);
        });
    }

    [Fact]
    public void With_no_good_copy_the_player_is_told_so_and_signs_in_again_on_a_new_file()
    {
        FamiliaConCopia();
        File.Delete(DataFiles.BackupOf(Datos));
        Danar(Datos, "vaciado");

        Sesion(juego =>
        {
            Arrancar(juego);
            juego.EsperarPagina(NombresEscena.PageDatosDanados, 2400);
            Assert.Contains("No había una copia buena", juego.Texto(NombresEscena.PageDatosDanados, "TextMensaje"));
            Assert.True(File.Exists(juego.Game.Services.Get<AvisoDatosDanados>().GuardadoComo));
            juego.Tocar(NombresEscena.PageDatosDanados, "BotonContinuar");
            juego.EsperarPagina(NombresEscena.PageLogin);
        });
        Assert.Null(DataFiles.Damage(Datos));
    }
}
