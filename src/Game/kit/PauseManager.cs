using Brakkel.Kit;

/// <summary>On "PauseManager": toggles the pause of everything in a kit race.</summary>
public class PauseManager : ScriptBehaviour
{
    public void PauseGame()
    {
        if (GameObject.Find("Game_Manager") is { } game)
        {
            game.GetComponent<KitCountdown>()?.Pause();
            game.GetComponent<KitRaceManager>()?.Pause();
        }

        foreach (var car in GameObject.FindGameObjectsWithTag("Car"))
        {
            car.GetComponent<CarController>()?.Pause();
            car.GetComponent<KitAiDriver>()?.Pause();
        }

        foreach (var effect in GameObject.FindGameObjectsWithTag("ParticleSystem"))
        {
            if (effect.GetComponent<ParticleSystem>() is not { } particles)
            {
                continue;
            }

            // A finished effect stays finished: only a playing one pauses and only a paused one plays on.
            if (particles.isPlaying)
            {
                particles.Pause();
            }
            else if (particles.isPaused)
            {
                particles.Play();
            }
        }

        if (GameObject.Find("StartLine_lapCounter") is { } line)
        {
            line.GetComponent<KitLapCounter>()?.Pause();
        }
    }
}
