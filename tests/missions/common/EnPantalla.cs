using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>Where a node stands on the 1280x720 canvas, for the tests that keep boards, speakers and boxes apart.</summary>
public static class EnPantalla
{
    public static SKRect Rect(Node nodo) => nodo.WorldMatrix.MapRect(nodo.LocalRect);
}
