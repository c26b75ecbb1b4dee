namespace Nuvaro.Accounts.Paginas.Componentes;

/// <summary>The avatar pictures of the sign-in pages, by the account's generation.</summary>
public static class Avatares
{
    /// <summary>The picture key of an avatar id; "-1" (none chosen yet) is a key like any other.</summary>
    public static string Clave(bool nuvaroV2, string? avatarId) =>
        (nuvaroV2 ? "Media/Nuvaro2/Avatares/AV_" : "Media/ZK/Menu/Avatares/AV_") + avatarId;
}
