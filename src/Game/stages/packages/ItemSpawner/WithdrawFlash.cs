/// <summary>
/// The flash of the withdrawn blocks lying under it, played once per withdrawal however many blocks it takes. A
/// withdrawal takes every block of a colour in one frame, and each block used to flash the shared material with a
/// tween per renderer: the tween made last wrote last, so the material followed the last one, and every block was
/// given back its look when its own tween ended. Here a withdrawal is one kept colour tween, going where that last
/// tween went, and the blocks it took are given back their look when it ends; the tweens and lists are kept for the
/// next withdrawal. (A block dying mid-flash, which used to hand the material to the tween made before its own, now
/// only drops out: the flash plays on.)
/// </summary>
public class WithdrawFlash : ScriptBehaviour
{
    /// <summary>Blocks one withdrawal may take without its list growing: a whole field's colour.</summary>
    private const int BlocksPerWithdrawal = 256;

    private readonly List<Withdrawal> idle = new();
    private readonly List<Withdrawal> playing = new();

    /// <summary>
    /// Flashes <paramref name="flash"/> from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="seconds"/> for <paramref name="block"/>, which is given back its look when the flash it
    /// joined ends; blocks withdrawn in the same frame join one flash.
    /// </summary>
    public void Flash(ItemsDisabler block, Material flash, Color from, Color to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(flash);
        int frame = Time.frameCount;
        var withdrawal = playing.Count > 0 && playing[^1].Frame == frame ? playing[^1] : Begin(frame);
        withdrawal.Blocks.Add(block);
        withdrawal.Play(flash, from, to, seconds, this);
    }

    /// <summary>A block that dies while it flashes is not given back its look.</summary>
    public void Forget(ItemsDisabler block)
    {
        foreach (var withdrawal in playing)
        {
            withdrawal.Blocks.Remove(block);
        }
    }

    protected override void Awake()
    {
        // The first withdrawal's room is made with the level, not in the frame a car is finished.
        idle.Add(new Withdrawal(this));
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private Withdrawal Begin(int frame)
    {
        Withdrawal withdrawal;
        if (idle.Count > 0)
        {
            withdrawal = idle[^1];
            idle.RemoveAt(idle.Count - 1);
        }
        else
        {
            withdrawal = new Withdrawal(this);
        }

        withdrawal.Frame = frame;
        playing.Add(withdrawal);
        return withdrawal;
    }

    private void Ended(Withdrawal withdrawal)
    {
        playing.Remove(withdrawal);
        idle.Add(withdrawal);
    }

    /// <summary>One withdrawal's flash: its kept tween and the blocks it gives back their look as it ends.</summary>
    private sealed class Withdrawal
    {
        public readonly List<ItemsDisabler> Blocks = new(BlocksPerWithdrawal);
        public int Frame;
        private readonly WithdrawFlash owner;
        private readonly Action complete;
        private readonly Action killed;
        private Tweener<Color>? tween;
        private Material? on;

        public Withdrawal(WithdrawFlash owner)
        {
            this.owner = owner;
            complete = Complete;
            killed = Killed;
        }

        /// <summary>The flash as the block's own tween would play it, made again over the withdrawal's last one.</summary>
        public void Play(Material flash, Color from, Color to, float seconds, WithdrawFlash target)
        {
            if (tween is null)
            {
                tween = flash.DOColor(to, seconds);
            }
            else
            {
                tween.Reuse(to, seconds).ChangeTarget(on!, flash);
            }

            on = flash;
            tween.From(from).SetTarget(target).OnComplete(complete).OnKill(killed);
        }

        private void Complete()
        {
            foreach (var block in Blocks)
            {
                if (block.IsAlive())
                {
                    block.Restore();
                }
            }
        }

        private void Killed()
        {
            Blocks.Clear();
            owner.Ended(this);
        }
    }
}
