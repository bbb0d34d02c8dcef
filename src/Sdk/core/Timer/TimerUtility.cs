namespace TolvaricLab.Utility;

/// <summary>Holds the toolkit's countdown timer.</summary>
public static class TimerUtility
{
    /// <summary>
    /// A countdown in unscaled time, stepped once per frame on the frame loop, so a paused or slowed game does
    /// not slow it. It ends by expiring or through its stop token, which several timers may share.
    /// </summary>
    public sealed class Timer
    {
        public Timer(float duration)
        {
            Token = new StopToken();
            Duration = duration;
        }

        public float Duration { get; private set; }

        /// <summary>Raised each frame of the countdown with (total duration, remaining time, progress).</summary>
        public Action<float, float, float>? OnUpdateEvent { get; private set; }

        public Action? OnExpireEvent { get; private set; }

        public Action? OnRunEvent { get; private set; }

        public Action? OnStopEvent { get; private set; }

        /// <summary>The running countdown; it may be awaited any number of times and ends with a callback's error.</summary>
        public FrameTask Task { get; private set; }

        public StopToken Token { get; private set; }

        public Timer OnUpdate(Action<float, float, float> callback) => With(() => OnUpdateEvent += callback);

        public Timer OnExpire(Action callback) => With(() => OnExpireEvent += callback);

        public Timer OnRun(Action callback) => With(() => OnRunEvent += callback);

        public Timer OnStop(Action callback) => With(() => OnStopEvent += callback);

        /// <summary>Uses <paramref name="token"/> from now on; timers with the same token stop together.</summary>
        public Timer SetStopToken(StopToken token) => With(() => Token = token);

        /// <summary>Starts the countdown without waiting for it; its first update happens inside this call.</summary>
        public Timer Run()
        {
            var done = new FrameTaskCompletionSource();
            Task = done.Task;
            Countdown(done).Forget();
            return this;
        }

        /// <summary>Stops the countdown (and every timer sharing the token) at its next check.</summary>
        public void Stop() => Token.IsStopped = true;

        /// <summary>Makes a change and hands back the timer, so that set-up calls chain.</summary>
        private Timer With(Action change)
        {
            change();
            return this;
        }

        private async FrameTask Countdown(FrameTaskCompletionSource done)
        {
            try
            {
                // Running clears a shared token too, so its other timers go on.
                Token.IsStopped = false;
                OnRunEvent?.Invoke();
                float t = 0f;
                while (true)
                {
                    t += Time.unscaledDeltaTime;

                    // A countdown with no length is over at once rather than infinitely or undefinedly far along.
                    float progress = Duration > 0f ? t / Duration : 1f;
                    OnUpdateEvent?.Invoke(Duration, Duration - t, progress);
                    await FrameTasks.NextFrame();
                    if (Token.IsStopped)
                    {
                        OnStopEvent?.Invoke();
                        break;
                    }

                    if (t >= Duration)
                    {
                        OnExpireEvent?.Invoke();
                        break;
                    }
                }

                done.TrySetResult();
            }
            catch (Exception e)
            {
                done.TrySetException(e);
                throw;
            }
        }

        /// <summary>Stops every timer that holds it.</summary>
        public sealed class StopToken
        {
            public bool IsStopped { get; set; }
        }

        /// <summary>Marks a type that listens to timers.</summary>
        public interface ITimerListener
        {
        }
    }
}
