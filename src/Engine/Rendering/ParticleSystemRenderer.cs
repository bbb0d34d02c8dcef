/*
 * Works out a world-space box around the living particles, using the particle system found on the
 * same game object and cached until it is no longer alive.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Draws its object's particle system as quads that face the camera, tinted by its material.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? system;

    public override Bounds bounds
    {
        get
        {
            var ps = System;
            if (ps is null || ps.particleCount == 0)
            {
                return base.bounds;
            }

            bool local = ps.Space == ParticleSystemSimulationSpace.Local;
            var m = transform.localToWorldMatrix;
            var living = ps.Living;
            // Starts from a real particle, since a box begun at the origin would stretch to
            // include it.
            var first = local ? Vector3.Transform(living[0].position, m) : living[0].position;
            var b = new Bounds(first, Vector3.Zero);
            float largest = 0f;
            foreach (var p in living)
            {
                b.Encapsulate(local ? Vector3.Transform(p.position, m) : p.position);
                largest = MathF.Max(largest, p.startSize);
            }

            // The box so far covers only particle centres, so it grows by the largest start size
            // to allow for the quads.
            b.Expand(largest);
            return b;
        }
    }

    internal ParticleSystem? System
    {
        get
        {
            // While no system is found, each read searches again.
            if (!ObjectExtensions.IsAlive(system))
            {
                system = gameObject.GetComponent<ParticleSystem>();
            }

            return system;
        }
    }
}
