using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Common;

/// <summary>The wobble of a bubble that is tapped or about to burst.</summary>
public static class Bamboleo
{
    /// <summary>Five squashes of 0.1 s started 0.1 s apart, then back to round; ends as the last one starts, 0.5 s in.</summary>
    public static IEnumerable<Wait> Agitar(Node nodo)
    {
        Vector2[] poses = [new(1.2f, 0.8f), new(1, 1), new(0.9f, 1.1f), new(1, 1), new(1.05f, 0.95f)];
        foreach (var pose in poses)
        {
            nodo.ScaleTo(pose, 0.1f);
            yield return Wait.Seconds(0.1);
        }
        nodo.ScaleTo(Vector2.One, 0.1f);
    }
}
