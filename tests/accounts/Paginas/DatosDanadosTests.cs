using System.Diagnostics;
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
            Assert.Equal(danado, File.ReadAllBytes(aviso.GuardadoComo!));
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

    public static TheoryData<string> Faltas => ["apartado con su registro", "perdido junto al registro de un proceso matado"];

    /// <summary>
    /// The data file is gone from the profile while its copy holds the family: moved aside with
    /// its log, as the restore by hand starts, or lost alone beside the log of a program killed
    /// while it wrote. The game puts the copy back, never a new file over it, and never replays a
    /// log that is not the copy's own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faltas))]
    public async Task A_missing_file_is_not_taken_for_a_new_one_the_family_comes_back_from_the_last_good_copy(string como)
    {
        FamiliaConCopia();
        byte[]? registro = null;
        if (como == "apartado con su registro")
        {
            var aparte = Directory.CreateDirectory(Path.Combine(perfil, "aparte")).FullName;
            foreach (var archivo in Directory.GetFiles(perfil, Backends.DataFileName + "*"))
                File.Move(archivo, Path.Combine(aparte, Path.GetFileName(archivo)));
        }
        else
        {
            await EscribirHastaMatarlo();
            registro = File.ReadAllBytes(Datos + "-wal");
            Assert.NotEmpty(registro);
            File.Delete(Datos);
        }

        Sesion(juego =>
        {
            Arrancar(juego);
            juego.EsperarPagina(NombresEscena.PageDatosDanados, 2400);
            Assert.Equal("Faltaba el archivo de datos de este equipo", juego.Texto(NombresEscena.PageDatosDanados, "Titulo"));
            var texto = juego.Texto(NombresEscena.PageDatosDanados, "TextMensaje");
            Assert.StartsWith("El archivo de datos de este equipo no estaba en su lugar, aunque guardaba cuentas.", texto);
            Assert.Contains("Se puso en su lugar la última copia buena", texto);

            juego.Tocar(NombresEscena.PageDatosDanados, "BotonContinuar");
            juego.EsperarPagina(NombresEscena.PageMainMenu);
            Assert.Equal("Sofía", juego.Nube!.KidActual?.Nickname);
        });

        foreach (var archivo in new[] { Datos, DataFiles.BackupOf(Datos) })
        {
            using var conexion = new SqliteConnection($"Data Source={archivo};Mode=ReadOnly;Pooling=False");
            conexion.Open();
            Assert.Equal("ok", Database.Scalar(conexion, "PRAGMA integrity_check"));
            Assert.Equal(1L, Database.Scalar(conexion, "SELECT COUNT(*) FROM users"));
            Assert.Equal(0L, Database.Scalar(conexion, "SELECT COUNT(*) FROM documents WHERE collection = 'Soak'"));
        }

        var apartados = Directory.GetFiles(perfil, "nuvaro-data.damaged-*");
        if (registro is null)
            Assert.Empty(apartados);
        else
            Assert.Equal(registro, File.ReadAllBytes(Assert.Single(apartados, a => a.EndsWith(".db-wal", StringComparison.Ordinal))));
    }

    /// <summary>The school program writes to the profile's data file, as its commands do by default, and is killed mid-write.</summary>
    async Task EscribirHastaMatarlo()
    {
        var inicio = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argumento in new[] { Path.Combine(AppContext.BaseDirectory, "Nuvaro.School.dll"), "soak-writer", "--data", Datos })
            inicio.ArgumentList.Add(argumento);
        using var escritor = Process.Start(inicio)!;
        try
        {
            for (var escritas = 0; escritas < 40; escritas++)
                Assert.NotNull(await escritor.StandardOutput.ReadLineAsync(TestContext.Current.CancellationToken).AsTask().WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken));
        }
        finally
        {
            escritor.Kill(entireProcessTree: true);
            await escritor.WaitForExitAsync(TestContext.Current.CancellationToken);
        }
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
