using LevelBuilder.Additional;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.Helmets;
using Tolvaric.Quendor;
using Tolvaric.SDK.StackFeature;
using TolvaricSDK.EntityBuilderFeature;
using ParticipantColour = ProjectSpecific.Utility.ColorSystem.Data.ColorData;

namespace Brakkel.Content;

/// <summary>
/// A bot car waiting in a lay-by beside the road, a little before the middle of the track, in a colour and a
/// body none of the participants has. It races for nobody: it holds no participant, so it counts for no
/// standings, and the race ends without it. It stands still while the player is far; when the player's car
/// drives through the trigger across the road <see cref="TriggerLead"/> before it, or comes that close anyway,
/// it pulls out onto the road and races on from where it stood.
/// </summary>
public sealed class ParkedBot : ScriptBehaviour
{
    public const string CarName = "Parked Bot";
    public const string TriggerName = "Parked Bot Trigger";

    /// <summary>Where along the track it waits, as a share of the track's length.</summary>
    public const float Share = 0.45f;

    /// <summary>How far along the road before the bot its trigger lies: the distance the bots' hold on the player lets go at.</summary>
    public const float TriggerLead = 60f;

    /// <summary>
    /// How far from +z the road may head where the bot waits, in degrees: when it starts it is put on the road
    /// by offsets along world z, so a bend there would set it off the road's line.
    /// </summary>
    public const float MaxHeading = 3f;

    /// <summary>How far the search for a place may stray from <see cref="Share"/>, as a share of the track's length.</summary>
    public const float SearchReach = 0.15f;

    /// <summary>The car's distance from the centre line while it waits: just past the kerb, clear of cars at full lock.</summary>
    public const float ParkAcross = 7.2f;

    /// <summary>
    /// Its distance from the centre line when it starts, on the road's edge: its pivot's ray must still meet the
    /// road there, or it would be put on the centre line instead.
    /// </summary>
    public const float StartAcross = 5.5f;

    /// <summary>Half a car's length: the room it keeps from a piece beside the place it pulls out at, on top of the piece's own.</summary>
    public const float CarRoom = 2f;

    /// <summary>How far along the road it takes to pull in from the edge.</summary>
    public const float PullOut = 25f;

    private const float TriggerHeight = 2.5f;
    private const float TriggerDepth = 2f;

    /// <summary>The colours it may wear, in order of preference; it takes the first that no participant wears.</summary>
    private static readonly StackColorType[] Colours = [StackColorType.Orange, StackColorType.Purple, StackColorType.Red, StackColorType.Pink];

    /// <summary>The bot's controller.</summary>
    public AiBrainController? bot;

    /// <summary>The car body it is given when it wakes (the skin list is the level's, which has none before).</summary>
    public CarSkinType skin = CarSkinType.Car5;

    public ParticipantColour? colour;

    /// <summary>The track percent it waits at; its pace point waits there too, so it sets off forward from its own place.</summary>
    public double percent;

    /// <summary>The trigger across the road that starts it.</summary>
    public BotObstacle? trigger;

    /// <summary>
    /// Parks a bot beside <paramref name="spline"/>'s road, on the side where <paramref name="pieces"/> leave it room
    /// to pull out, in a colour and a body that none of <paramref name="participants"/> has, with its trigger before it.
    /// </summary>
    public static ParkedBot Build(SplineComputer spline, IReadOnlyList<TrackPiece> pieces, IReadOnlyList<(int Id, string Name, Color Color, CarSkinType Car)> participants)
    {
        ArgumentNullException.ThrowIfNull(spline);
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(participants);
        float length = spline.CalculateLength();
        float at = Place(spline, length);
        float side = Side(pieces, at);

        var template = RaceCars.Bot();
        var place = TrackSurface.RowAt(spline, at, length).At(side * ParkAcross);
        var bot = Object.Instantiate(template, place, RaceTrack.Facing(spline, at, length));
        bot.name = CarName;
        bot.SetSpline(spline);
        var parked = bot.gameObject.AddComponent<ParkedBot>();
        parked.bot = bot;
        parked.skin = SkinFor(participants);
        parked.colour = ColourFor(participants);
        parked.percent = spline.Project(place).percent;
        parked.trigger = Trigger(spline, at - TriggerLead, length, bot, side, parked.percent);
        return parked;
    }

    /// <summary>The stick value whose roll of the bot's pivot puts its target <see cref="StartAcross"/> to one side.</summary>
    public static float StartValue(CarTargetHorizontalMover pivot, float side)
    {
        ArgumentNullException.ThrowIfNull(pivot);
        float degrees = MathF.Atan(StartAcross / RaceCars.PivotHeight) * 180f / MathF.PI;
        return side * degrees / pivot.maxAngle;
    }

    protected override void Awake()
    {
        if (!bot.IsAlive())
        {
            Debug.LogError("The parked bot has no controller", this);
            return;
        }

        bot.SetCharacter(skin);

        // Its driver takes no helmet from a participant: it has none.
        var dresser = bot.CarCharacter.IsAlive() ? bot.CarCharacter.GetComponent<HelmetDresser>() : null;
        if (dresser.IsAlive())
        {
            dresser.pullVariableInParent = false;
        }

        if (colour is not null)
        {
            bot.SetColor(colour);
        }

        if (trigger.IsAlive())
        {
            trigger.onTrigger += Level;
        }
    }

    protected override void OnDestroy()
    {
        if (trigger.IsAlive())
        {
            trigger.onTrigger -= Level;
        }
    }

    // After the controller's own start step, which sends every pace point to the start of the track.
    protected override void Start()
    {
        if (bot.IsAlive() && bot.splineFollower.IsAlive())
        {
            bot.splineFollower.startPosition = percent;
        }
    }

    protected override void LateUpdate()
    {
        // Let go by the hold on the player (a player on foot sets no trigger off), it must not be put back
        // where it waited when the player's car comes through the trigger later.
        if (trigger.IsAlive() && bot.IsAlive() && bot.carFollower.IsAlive() && bot.carFollower.followerEnabled)
        {
            Object.Destroy(trigger.gameObject);
            trigger = null;
        }
    }

    /// <summary>
    /// Stands the car upright after its trigger has put it on the road: it is turned there as its target is, and
    /// the target rolls with the pivot that aimed it at the road's edge. Any car sets the trigger off, but only
    /// the player's lets the bot go.
    /// </summary>
    private void Level(EntityBuilderFeature detected)
    {
        if (!bot.IsAlive() || !bot.carFollower.IsAlive() || !bot.carFollower.followerEnabled)
        {
            return;
        }

        var forward = bot.transform.forward;
        forward = new Vector3(forward.X, 0f, forward.Z);
        if (forward.LengthSquared() > 1e-8f)
        {
            bot.transform.rotation = Quaternion.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
        }
    }

    /// <summary>
    /// The distance along the road it waits at: the place nearest <see cref="Share"/> of the track where the road
    /// heads within <see cref="MaxHeading"/> of +z, or, where there is none, the place heading nearest +z. Beside
    /// the road it is clear of every piece, which all stand on the road.
    /// </summary>
    private static float Place(SplineComputer spline, float length)
    {
        float wanted = Share * length;
        float reach = SearchReach * length;
        float best = wanted;
        float bestHeading = float.PositiveInfinity;
        for (float off = 0f; off <= reach; off += 1f)
        {
            foreach (float at in (ReadOnlySpan<float>)[wanted - off, wanted + off])
            {
                if (at - TriggerLead < TrackPiecePlan.StartClear)
                {
                    continue;
                }

                float heading = Heading(spline, at, length);
                if (heading <= MaxHeading)
                {
                    return at;
                }

                if (heading < bestHeading)
                {
                    (best, bestHeading) = (at, heading);
                }
            }
        }

        return best;
    }

    /// <summary>How far the road heads from +z at a distance, in degrees, seen from above.</summary>
    public static float Heading(SplineComputer spline, float at, float length)
    {
        ArgumentNullException.ThrowIfNull(spline);
        var forward = Vector3.Transform(Vector3.UnitZ, RaceTrack.Facing(spline, at, length));
        return MathF.Acos(Math.Clamp(forward.Z, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Right of the road (1) unless a piece stands on the right half of the road where it pulls out or just after;
    /// then left (-1), unless the left is taken too.
    /// </summary>
    private static float Side(IReadOnlyList<TrackPiece> pieces, float at)
    {
        bool right = false;
        bool left = false;
        foreach (var piece in pieces)
        {
            float along = piece.Distance - at;
            if (along > -(TrackPiecePlan.RoomOf(piece.Kind) + CarRoom) && along < PullOut + TrackPiecePlan.RoomOf(piece.Kind))
            {
                right |= piece.Across >= 0f;
                left |= piece.Across <= 0f;
            }
        }

        return right && !left ? -1f : 1f;
    }

    /// <summary>The last car body no participant drives.</summary>
    private static CarSkinType SkinFor(IReadOnlyList<(int Id, string Name, Color Color, CarSkinType Car)> participants)
    {
        for (var skin = CarSkinType.Car5; skin > CarSkinType.Car0; skin--)
        {
            if (!Drives(participants, skin))
            {
                return skin;
            }
        }

        return CarSkinType.Car0;
    }

    private static bool Drives(IReadOnlyList<(int Id, string Name, Color Color, CarSkinType Car)> participants, CarSkinType skin)
    {
        foreach (var participant in participants)
        {
            if (participant.Car == skin)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first of <see cref="Colours"/> that no participant wears, as a participant colour record.</summary>
    public static ParticipantColour ColourFor(IReadOnlyList<(int Id, string Name, Color Color, CarSkinType Car)> participants)
    {
        ArgumentNullException.ThrowIfNull(participants);
        var chosen = StackColorType.Gray;
        foreach (var candidate in Colours)
        {
            bool worn = false;
            foreach (var participant in participants)
            {
                worn |= participant.Id == (int)candidate;
            }

            if (!worn)
            {
                chosen = candidate;
                break;
            }
        }

        var display = ConstructionColours.Of(chosen);
        return new ParticipantColour((int)chosen, chosen.ToString()) { legoColor = display };
    }

    /// <summary>The bot's trigger across the road at <paramref name="at"/>, which only the cars' layer meets, on the track-trigger layer.</summary>
    private static BotObstacle Trigger(SplineComputer spline, float at, float length, AiBrainController bot, float side, double percent)
    {
        // With the track's other pieces, though in no chunk's list: the bots need not look out for it.
        var pieces = spline.transform.Find(RacePieces.RootName);
        var holder = ModelNodes.Child(TriggerName, pieces.IsAlive() ? pieces : spline.transform);
        holder.SetActive(false);
        holder.layer = PhysicsLayers.TrackTriggers;
        holder.transform.SetPositionAndRotation(TrackSurface.RowAt(spline, at, length).Centre, RaceTrack.Facing(spline, at, length));
        var box = holder.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3((2f * TrackSurface.RoadHalfWidth) + 2f, TriggerHeight, TriggerDepth);
        box.center = new Vector3(0f, TriggerHeight * 0.5f, 0f);
        var obstacle = holder.AddComponent<BotObstacle>();
        obstacle.bot = bot;
        obstacle.horizontalValue = bot.targetMover.IsAlive() ? StartValue(bot.targetMover, side) : side;
        obstacle.splinePercent = (float)percent;
        obstacle.layerMask = 1 << PhysicsLayers.Cars;

        // Bots drive through it too; only the player's car starts the parked bot, and that spends it.
        obstacle.triggerOnce = false;
        holder.SetActive(true);
        return obstacle;
    }
}
