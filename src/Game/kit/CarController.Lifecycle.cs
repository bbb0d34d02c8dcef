/*
 * Prepares a car, lets it drive, and takes it off the track and back again. Awake records the
 * wheel rest heights and the countdown state; StartCar then finds the parts and, if they are
 * complete, sets carStarted, the flag FixedUpdate waits for. Button methods store flags that the
 * next driving step reads. A respawn goes from RespawnTheCar into the coroutine
 * RepawnInitialization, which switches the car off, moves it when the queue allows and ends with
 * ActivateCar. Pausing and respawning both make the body kinematic, and carDeactivated keeps a
 * resume from waking a car in mid-respawn.
 */
using System.Collections;
using Brakkel.Kit;

/// <summary>The car's start, inputs, on-screen buttons, respawn, pause, sounds and surfaces.</summary>
public partial class CarController
{
    private static readonly (string Name, KeyCode Key)[] KeyOrder = KeysInOrder();

    /// <summary>The respawn sequence has the car switched off (kinematic, colliders off, body hidden).</summary>
    private bool carDeactivated;

    /// <summary>A respawn that cannot run says so once per car.</summary>
    private bool respawnRefusalLogged;

    protected override void Awake()
    {
        Wheel_X_RefLocalPosition.Clear();
        foreach (var wheel in Wheel_X_Rotate)
        {
            // A missing wheel still adds an entry, so each index here matches the same index in
            // Wheel_X_Rotate; Suspension relies on that.
            Wheel_X_RefLocalPosition.Add(wheel != null ? wheel.transform.localPosition.Y : 0f);
        }

        var manager = GameObject.Find("Game_Manager");
        if (manager != null)
        {
            gameManager = manager.GetComponent<KitRaceManager>();
            if (gameManager != null)
            {
                b_CountdownActivate = gameManager.b_UseCountdown;
            }
        }

        // An online car starts as not owned here, which leaves out its engine force, spin damping
        // and turning.
        b_IsMine = KeyValueStore.GetString("Which_GameMode") != OnlineMode;
    }

    /// <summary>Makes the car drive; a car whose scene data lacks a part says so and stays inert.</summary>
    public void StartCar()
    {
        if (b_InitInputWhenGameStart)
        {
            UpdateCarInputs();
        }

        // Fetched before the check below, which needs it. An incomplete car returns with
        // carStarted still false, so FixedUpdate does not reach the driving step's unchecked array
        // reads.
        rb = GetComponent<Rigidbody>();
        if (!HasItsParts())
        {
            return;
        }

        audio_ = FirstSourceOn(audio_);
        objSkid_Sound = FirstSourceOn(objSkid_Sound);
        obj_CarImpact_Sound = FirstSourceOn(obj_CarImpact_Sound);

        var ai = GetComponent<KitAiDriver>();
        if (ai != null)
        {
            carAI = ai;
            // A disabled driver is remembered but leaves the car to the human. InitCarAudioSource
            // below reads b_AutoAcceleration, so it has to be settled first.
            if (ai.enabled)
            {
                b_AutoAcceleration = true;
            }
        }

        InitCarAudioSource();
        var surfaces = GameObject.Find("Surface_Manager");
        if (surfaces != null && surfaces.GetComponent<SurfaceManager>() is { } surfaceManager)
        {
            gripSurface = surfaceManager.grip;
        }

        var queue = GameObject.Find("RespawnOrderList");
        if (queue != null)
        {
            respawnManager = queue.GetComponent<KitRespawnQueue>();
        }

        StartCoroutine(Vko_I_audioFadeIn());
        carStarted = true;
    }

    /// <summary>Reads the stored input names of this car's player.</summary>
    public void UpdateCarInputs()
    {
        if (KeyValueStore.GetString("Which_GameMode") == OnlineMode)
        {
            return;
        }

        // For player 1 the stored names read PP_1_Pad_Left and PP_1_Desktop_Left. Pad entries are
        // axis or button names; desktop entries are key-code names and become None when they match
        // nothing.
        string pad = "PP_" + playerNumber + "_Pad_";
        string desk = "PP_" + playerNumber + "_Desktop_";
        Input_Left = KeyValueStore.GetString(pad + "Left");
        Input_Right = KeyValueStore.GetString(pad + "Right");
        Input_Accelerator = KeyValueStore.GetString(pad + "Acceleration");
        Input_Break = KeyValueStore.GetString(pad + "Break");
        Respawn = KeyValueStore.GetString(pad + "Respawn");
        key_Left = FindTheKeyCodeUpdate(KeyValueStore.GetString(desk + "Left"));
        key_Right = FindTheKeyCodeUpdate(KeyValueStore.GetString(desk + "Right"));
        key_Up = FindTheKeyCodeUpdate(KeyValueStore.GetString(desk + "Acceleration"));
        key_Down = FindTheKeyCodeUpdate(KeyValueStore.GetString(desk + "Break"));
        key_Respawn = FindTheKeyCodeUpdate(KeyValueStore.GetString(desk + "Respawn"));

        if (playerNumber == 1 && GameObject.Find("Canvas_MobileButtons") is { } buttons && buttons.GetComponent<InitMobileInputs>() is { } mobile)
        {
            mobile.F_InitMobileButtons(gameObject);
        }
    }

    /// <summary>
    /// Replaces the axis and button names and leaves the key codes. The same name for accelerator
    /// and brake, or for left and right, makes the driving step read the pair as one signed axis.
    /// </summary>
    public void InitPlayerButton(string left, string right, string accelerator, string brake, string respawn)
    {
        Input_Left = left;
        Input_Right = right;
        Input_Accelerator = accelerator;
        Input_Break = brake;
        Respawn = respawn;
    }

    /// <summary>The first key code, in key-code order, named <paramref name="text"/>; none when no name matches.</summary>
    public KeyCode FindTheKeyCodeUpdate(string text)
    {
        foreach (var (name, key) in KeyOrder)
        {
            if (name == text)
            {
                return key;
            }
        }

        return KeyCode.None;
    }

    public void Btn_AccelerationActivate()
    {
        b_btn_Acce = true;
        b_btn_Break = false;
    }

    /// <summary>
    /// Clears both pedals, and the brake button's release comes here too, so letting go of either
    /// ends both.
    /// </summary>
    public void Btn_AccelerationDeactivate()
    {
        b_btn_Acce = false;
        b_btn_Break = false;
    }

    public void Btn_BreakActivate() => b_btn_Break = true;

    public void Btn_BreakDeactivate() => Btn_AccelerationDeactivate();

    public void Btn_LeftActivate()
    {
        b_btn_Left = true;
        b_btn_Right = false;
    }

    public void Btn_LeftDeactivate() => b_btn_Left = false;

    public void Btn_RightActivate()
    {
        b_btn_Right = true;
        b_btn_Left = false;
    }

    public void Btn_RightDeactivate() => b_btn_Right = false;

    /// <summary>
    /// Only leaves a request, which RespawnRequest takes up in the next unpaused step. Presses
    /// during a countdown or a running respawn, or after the finish, are dropped here so they don't
    /// fire later.
    /// </summary>
    public void Btn_Respawn()
    {
        if (!raceIsFinished && !b_CountdownActivate && !b_CarIsRespawning)
        {
            b_RespawnMobile = true;
        }
    }

    public void InitCarAudioSource()
    {
        if (GameObject.FindWithTag("CameraMainMenu") == null && audio_ != null)
        {
            audio_.mute = false;
        }

        if (KeyValueStore.GetString("Which_GameMode") == OnlineMode)
        {
            return;
        }

        bool ai = b_AutoAcceleration;
        SetBlend(audio_, ai ? 1f : 0.25f);
        SetBlend(objSkid_Sound, ai ? 1f : 0f);
        SetBlend(obj_CarImpact_Sound, ai ? 1f : 0.25f);
    }

    public IEnumerator Vko_I_audioFadeIn()
    {
        if (audio_ == null)
        {
            yield break;
        }

        // The volume found here is the goal. MoveTowards lands on it exactly, so the inequality
        // test can end the loop; at 0.2 a second a volume of 0.5 takes 2.5 seconds, not counting
        // pauses.
        float volume = audio_.volume;
        audio_.volume = 0f;
        audio_.Play();
        while (audio_.volume != volume)
        {
            if (!b_Pause)
            {
                audio_.volume = Mathf.MoveTowards(audio_.volume, volume, 0.2f * Time.deltaTime);
            }

            yield return null;
        }

        yield return null;
    }

    /// <summary>
    /// Asks for a respawn at the checkpoint nearest the car's place on the track. Without a queue, a checkpoint or
    /// a path follower the car says so once and drives on.
    /// </summary>
    public void RespawnTheCar()
    {
        Debug.Log("Car Respawn");
        if (b_CarIsRespawning)
        {
            return;
        }

        var checkpoint = respawnManager != null && carPathFollow != null && carPathFollow.target != null ? FindClosestCheckpoint() : null;
        if (checkpoint == null)
        {
            if (!respawnRefusalLogged)
            {
                respawnRefusalLogged = true;
                Debug.LogError($"{name} cannot respawn: it needs the \"RespawnOrderList\" queue, a \"Checkpoint\" and its path follower's target.", this);
            }

            return;
        }

        // The car joins the queue before the coroutine starts, since the coroutine polls the queue
        // about this car. Clearing carStarted stops the driving step, and b_CarIsRespawning turns
        // away further calls until the sequence ends.
        respawnManager!.AddCarToRespawnList(this, checkpoint);
        carStarted = false;
        b_CarIsRespawning = true;
        // Started and stopped by name, because stopping by name only reaches a coroutine that was
        // started by name.
        StopCoroutine(nameof(RepawnInitialization));
        StartCoroutine(nameof(RepawnInitialization));
    }

    /// <summary>The "Checkpoint" nearest the path follower's target (first of equals); none without either.</summary>
    public GameObject? FindClosestCheckpoint()
    {
        if (carPathFollow == null || carPathFollow.target == null)
        {
            return null;
        }

        var from = carPathFollow.target.position;
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var checkpoint in GameObject.FindGameObjectsWithTag("Checkpoint"))
        {
            float d = Vector3.DistanceSquared(checkpoint.transform.position, from);
            if (d < bestDistance)
            {
                best = checkpoint;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>
    /// Switches the car off, waits until the queue lets it move, holds one second, glides one
    /// second to the checkpoint, waits for the queue again and switches the car on. The one-second
    /// spans stand still during a pause.
    /// </summary>
    public IEnumerator RepawnInitialization()
    {
        if (b_AutoAcceleration && carAI != null)
        {
            carAI.StopCo();
            carAI.b_endBackward = false;
            carAI.CarMoveForward = true;
        }

        DeactivateCar();
        var cloud = RespawnCloud != null ? Instantiate(RespawnCloud, transform.position, transform.rotation) : null;
        var start = transform.position;
        var checkpoint = FindClosestCheckpoint();
        var target = checkpoint != null ? checkpoint.transform.position : start;
        var targetRotation = checkpoint != null ? checkpoint.transform.rotation : transform.rotation;
        var queue = respawnManager;

        // IsAlive is tested on each pass, so a queue destroyed meanwhile ends the wait instead of
        // holding the car for good.
        while (queue.IsAlive() && !queue!.carCanGoToRespawnPosition(this))
        {
            yield return null;
        }

        foreach (var wait in Unpaused(null))
        {
            yield return wait;
        }

        // Raised by 0.5 so the car is released above the checkpoint's origin rather than in it.
        target += new Vector3(0f, 0.5f, 0f);
        foreach (var wait in Unpaused(() =>
        {
            // The ease is 0 at t = 0, about 0.29 at 0.5 and 1 at 1. Since start takes each frame's
            // result, the car covers a share of what is left and runs ahead of the plain curve;
            // the last frame, with t = 1, puts it on the target.
            float ease = 1f - MathF.Cos(t * MathF.PI / 2f);
            start = Vector3.Lerp(start, target, Mathf.Clamp01(ease));
            transform.SetPositionAndRotation(start, Quaternion.Lerp(transform.rotation, targetRotation, ease));
        }))
        {
            yield return wait;
        }

        if (cloud != null)
        {
            Destroy(cloud);
        }

        // This wait lasts while carCanRespawn is true, the reverse of the queue loops before and
        // after it, which wait for a true answer.
        while (queue.IsAlive() && queue!.carCanRespawn(this))
        {
            yield return null;
        }

        while (queue.IsAlive() && !queue!.UpdateCarToRespawn(this))
        {
            yield return null;
        }

        // A pause keeps the car switched off until it ends.
        while (b_Pause)
        {
            yield return null;
        }

        ActivateCar();
        // The car can drive by now, but b_CarIsRespawning stays set for one more second, so a
        // human cannot set off another respawn at once; an AI car skips this second.
        if (!b_AutoAcceleration)
        {
            foreach (var wait in Unpaused(null))
            {
                yield return wait;
            }
        }

        b_CarIsRespawning = false;
        yield return null;
    }

    public void DeactivateCar()
    {
        carDeactivated = true;
        if (rb != null)
        {
            rb.isKinematic = true;
        }

        SwitchParts(false);
    }

    /// <summary>Switches the car back on and lets the driving step run again.</summary>
    public void ActivateCar()
    {
        carDeactivated = false;
        if (rb != null)
        {
            // The body must leave kinematic mode before it can take a velocity; both are zeroed so
            // no motion from before the respawn carries over.
            rb.isKinematic = false;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }

        SwitchParts(true);
        carStarted = true;
        StartCoroutine(I_ActivateCar());
    }

    public IEnumerator I_ActivateCar()
    {
        yield return null;
    }

    /// <summary>Toggles the pause: the body holds still and keeps its velocity for the resume.</summary>
    public void Pause()
    {
        if (!b_Pause)
        {
            if (rb != null)
            {
                // Read before the body turns kinematic, because its motion ends there. This holds
                // the linear velocity only.
                tmpVelocity = rb.velocity;
                rb.isKinematic = true;
            }

            audio_?.Pause();
            objSkid_Sound?.Pause();
            obj_CarImpact_Sound?.Pause();
            b_Pause = true;
            return;
        }

        b_Pause = false;
        audio_?.UnPause();
        objSkid_Sound?.UnPause();
        obj_CarImpact_Sound?.UnPause();
        // A car still switched off by a respawn stays kinematic here; ActivateCar releases it, at
        // rest, once the pause is over.
        if (rb != null && !carDeactivated)
        {
            rb.isKinematic = false;
            rb.velocity = tmpVelocity;
        }
    }

    public IEnumerator I_AllowRandomCarValue()
    {
        // Lowered before the first yield, so DriveStage finds it down at its next step and one
        // landing gives one draw of values. It goes up again after one unpaused second.
        b_allowRandomCarValue = false;
        if (carAI != null && carAI.enabled)
        {
            carAI.F_RandomCarValues();
        }

        foreach (var wait in Unpaused(null))
        {
            yield return wait;
        }

        b_allowRandomCarValue = true;
    }

    /// <summary>Applies the grip row of the surface under the car; nothing in the kit calls it.</summary>
    public void CheckSurface()
    {
        if (gripSurface == null || !Physics.Raycast(transform.position, Vector3.down, out var hit, 10f))
        {
            return;
        }

        var rows = gripSurface.listOfSurface;
        // The first row whose tag fits wins, and -1 means none. With row 2 in force, untagged
        // ground brings back row 0; LastSuface keeps the row in force from being copied again on
        // each call.
        int index = rows.FindIndex(row => hit.collider.CompareTag(row._Tag));
        if (index >= 0 && index != LastSuface)
        {
            ApplySurface(rows[index]);
            LastSuface = index;
        }
        else if (index < 0 && LastSuface != 0 && rows.Count > 0)
        {
            ApplySurface(rows[0]);
            LastSuface = 0;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("RespawnZone"))
        {
            RespawnTheCar();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // The other collider sits on a child of its car: the car is the body it belongs to.
        var other = collision.rigidbody;
        float? volume = ImpactVolume(other != null && other.CompareTag("Car"), collision.relativeVelocity.Length());
        var source = obj_CarImpact_Sound;
        if (source == null || volume is not { } loudness)
        {
            return;
        }

        // A sound that is already playing changes its volume but is not restarted, so quick
        // repeated hits don't cut it off.
        source.volume = loudness;
        if (!source.isPlaying)
        {
            source.Play();
        }
    }

    /// <summary>
    /// The impact sound's volume for a hit at <paramref name="speed"/>: another car scales up to the full volume at
    /// 5 m/s; scenery scales at half the rate and a hard hit on it (5 m/s and more) stays silent (none).
    /// </summary>
    public float? ImpactVolume(bool otherIsCar, float speed)
    {
        // With impactVolumeMax at 0.3, a 3 m/s hit gives 0.18 on a car and 0.09 on scenery; at 6
        // m/s it is 0.3 and none.
        if (otherIsCar)
        {
            return speed < 5f ? impactVolumeMax * speed * 0.2f : impactVolumeMax;
        }

        return speed < 5f ? impactVolumeMax * speed * 0.1f : null;
    }

    private static (string, KeyCode)[] KeysInOrder()
    {
        var keys = Enum.GetValues<KeyCode>();
        var order = new (string, KeyCode)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            order[i] = (keys[i].ToString(), keys[i]);
        }

        return order;
    }

    private static AudioSource? FirstSourceOn(AudioSource? source)
        => source != null ? source.GetComponent<AudioSource>() : null;

    private static void SetBlend(AudioSource? source, float blend)
    {
        if (source != null)
        {
            source.spatialBlend = blend;
        }
    }

    private bool HasItsParts()
    {
        // The length tests come first and the loop stops at the first gap, so no index runs out of
        // range. The rest heights are filled by Awake, which must have run.
        bool whole = rb != null && t_ApplyForce != null
            && RayCastWheels.Length >= 4 && Wheel_X_Rotate.Length >= 4 && Wheel_Z_Rotate.Length >= 4
            && Wheel_X_RefLocalPosition.Count >= 4;
        for (int i = 0; whole && i < 4; i++)
        {
            whole = RayCastWheels[i] != null && Wheel_X_Rotate[i] != null && Wheel_Z_Rotate[i] != null;
        }

        if (!whole)
        {
            Debug.LogError($"{name} needs a rigid body, t_ApplyForce and four ray origins, wheels and wheel meshes; it stays still.", this);
        }

        return whole;
    }

    /// <summary>One second of <see cref="t"/> from 0 to 1 that stands still while paused; each frame runs <paramref name="frame"/>.</summary>
    private IEnumerable<object?> Unpaused(Action? frame)
    {
        // Each foreach restarts the field at 0 and is stepped by the coroutine that runs it. The
        // last call of frame sees t at exactly 1, and one more yield follows before the loop ends.
        t = 0f;
        while (t < 1f)
        {
            if (!b_Pause)
            {
                t = Mathf.MoveTowards(t, 1f, Time.deltaTime);
                frame?.Invoke();
            }

            yield return null;
        }
    }

    private void SwitchParts(bool on)
    {
        foreach (var origin in RayCastWheels)
        {
            origin?.SetActive(on);
        }

        Capsule_Rear?.SetActive(on);
        Capsule_Front?.SetActive(on);
        BodyCollider?.SetActive(on);
        if (ColliderCarOnBack != null && ColliderCarOnBack.GetComponent<BoxCollider>() is { } box)
        {
            box.enabled = on;
        }

        Grp_BodyPlusBlobShadow?.SetActive(on);
    }

    private void ApplySurface(grip_Datas._Surface row)
    {
        // Felt from the next step on: Grounded scales friction by BrakeForce, and a slow car's
        // CoeffZ moves toward CoeffZWhenCarIsSlow.
        CoeffZWhenCarIsSlow = row.CoeffZWhenCarIsSlow;
        GripForward = row.GripForward;
        BrakeForce = row.BrakeForce;
        SlideCoeff = row.SlideCoeff;
        SlideEulerAngleY = row.SlideEulerAngleY;
    }
}
