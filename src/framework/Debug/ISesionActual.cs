namespace Nuvaro.Framework.Debug;

/// <summary>Who is signed in, as the cloud client tells it to the error records.</summary>
public interface ISesionActual
{
    /// <summary>The signed-in user's e-mail address; empty before any sign-in.</summary>
    string Email { get; }

    /// <summary>The signed-in student's user id; null when no student is signed in.</summary>
    string? StudentUserUId { get; }

    /// <summary>The signed-in parent's user id; null when no parent is signed in.</summary>
    string? ParentUserUId { get; }
}
