namespace Brakkel.Engine;

/// <summary>Which way along a spline: toward its end (percent 1) or its start.</summary>
public enum SplineDirection
{
    Forward,
    Backward,
}
