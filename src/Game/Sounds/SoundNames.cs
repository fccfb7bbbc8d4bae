namespace Game.Sounds;

/// <summary>
/// The stable key of every clip in the <see cref="SoundBank"/>; it is also the clip's name, so
/// logs and tests can say which sound played. Loops are marked; the rest are one-shots. The
/// bracketed names are the sound-manager clip fields each one suits.
/// </summary>
public static class SoundNames
{
    /// <summary>A soft "tock" for UI buttons (buttonClick).</summary>
    public const string ButtonClick = "ui.button-click";

    /// <summary>A lighter tick for tapping things in the world (NormalClick).</summary>
    public const string Tap = "ui.tap";

    /// <summary>A bright rising "bloop" for the big Play buttons (PlayBtn).</summary>
    public const string PlayButton = "ui.play-button";

    /// <summary>A bubbly pop (LevelSelection, CoinCollectionSound).</summary>
    public const string Pop = "ui.pop";

    /// <summary>An airy whoosh for things sliding in and out.</summary>
    public const string Whoosh = "ui.whoosh";

    /// <summary>Two quick ticks for a switch (toggle).</summary>
    public const string Toggle = "ui.toggle";

    /// <summary>One beep of the countdown before an advert.</summary>
    public const string CountdownBeep = "ui.countdown-beep";

    /// <summary>A camera shutter: click, swish, click.</summary>
    public const string CameraShutter = "ui.camera-shutter";

    /// <summary>A rubber stamp landing.</summary>
    public const string StampThud = "ui.stamp-thud";

    /// <summary>A springy "boing" (CharacterJump).</summary>
    public const string Boing = "ui.boing";

    /// <summary>A gentle two-note "boop" when something did not work.</summary>
    public const string FailBoop = "ui.fail-boop";

    /// <summary>A tool lifted off its rest.</summary>
    public const string ToolPickUp = "tool.pick-up";

    /// <summary>An item put down in place (DropItem).</summary>
    public const string ToolDrop = "tool.drop";

    /// <summary>A latch snapping shut (LockClickSound).</summary>
    public const string LockClick = "tool.lock-click";

    /// <summary>A friendly hammer "tonk" (HammerSound).</summary>
    public const string Hammer = "tool.hammer";

    /// <summary>A rising bell arpeggio when a task is done (TaskComplete).</summary>
    public const string SuccessChime = "reward.success-chime";

    /// <summary>One star appearing.</summary>
    public const string StarDing = "reward.star-ding";

    /// <summary>Three stars in a row, rising.</summary>
    public const string ThreeStars = "reward.three-stars";

    /// <summary>The short fanfare of a finished level.</summary>
    public const string LevelComplete = "reward.level-complete";

    /// <summary>Twinkling pings after a cheer (hitPSEffect, HintSound).</summary>
    public const string Sparkle = "reward.sparkle";

    /// <summary>A "ta-da!" (arrayOfCheerUps, LetsPlay).</summary>
    public const string TaDa = "reward.ta-da";

    /// <summary>Loop: a vehicle's engine ticking over (PetrolPump engine element).</summary>
    public const string EngineIdle = "vehicle.engine-idle";

    /// <summary>Loop: an engine pulling; raise the source's pitch to drive faster (TruckEngineSound).</summary>
    public const string EngineRunning = "vehicle.engine-running";

    /// <summary>An engine cranked and started (TruckskajanakaSounds).</summary>
    public const string EngineStart = "vehicle.engine-start";

    /// <summary>An engine revving away and fading (OnlyJana).</summary>
    public const string DriveOff = "vehicle.drive-off";

    /// <summary>A cheerful two-tone "meep meep".</summary>
    public const string Horn = "vehicle.horn";

    /// <summary>Loop: an ambulance's two-tone siren.</summary>
    public const string Siren = "vehicle.siren";

    /// <summary>A roller shutter or door rolling up and settling.</summary>
    public const string ShutterRoll = "vehicle.shutter-roll";

    /// <summary>Goods landing on a truck bed.</summary>
    public const string LoadThud = "vehicle.load-thud";

    /// <summary>A steam whistle, "toot-tooot".</summary>
    public const string TrainWhistle = "train.whistle";

    /// <summary>Loop: a train on the move, chuffs and track joints (Training, TrainRunSound).</summary>
    public const string TrainRunning = "train.running";

    /// <summary>Loop: a train standing and hissing (TrainIdial).</summary>
    public const string TrainIdle = "train.idle";

    /// <summary>Loop: wheels over the rail joints alone (TrainPadleSound).</summary>
    public const string TrackClatter = "train.track-clatter";

    /// <summary>A station "ding-dong" (AlarmSound).</summary>
    public const string StationBell = "train.station-bell";

    /// <summary>Loop: water spraying (wiper, water, WaterSound).</summary>
    public const string WaterSpray = "cleaning.water-spray";

    /// <summary>Foam being squished.</summary>
    public const string FoamSquish = "cleaning.foam-squish";

    /// <summary>Loop: a brush scrubbing back and forth.</summary>
    public const string Scrub = "cleaning.scrub";

    /// <summary>Loop: fuel running into a tank (FillingSound).</summary>
    public const string FuelFilling = "fuel.filling";

    /// <summary>The nozzle clunking into place (PumpDropingSound).</summary>
    public const string FuelClick = "fuel.click";

    /// <summary>One tick of the price counter.</summary>
    public const string PriceTick = "fuel.price-tick";

    /// <summary>A till's "ka-ching".</summary>
    public const string CashRegister = "fuel.cash-register";

    /// <summary>Oil glugging out of a can (OilSound).</summary>
    public const string OilGlug = "fuel.oil-glug";

    /// <summary>Loop: a welding arc sizzling.</summary>
    public const string Welding = "workshop.welding";

    /// <summary>Loop: a grinder on metal.</summary>
    public const string Grinder = "workshop.grinder";

    /// <summary>Loop: a spray can hissing paint (spray).</summary>
    public const string SprayPaint = "workshop.spray-paint";

    /// <summary>The monitor's beep with each heartbeat.</summary>
    public const string HeartbeatBeep = "hospital.heartbeat-beep";

    /// <summary>A soft "lub-dub".</summary>
    public const string Heartbeat = "hospital.heartbeat";

    /// <summary>The blood-pressure bulb squeezed once.</summary>
    public const string PressurePump = "hospital.pressure-pump";

    /// <summary>A digital thermometer's three beeps.</summary>
    public const string ThermometerBeep = "hospital.thermometer-beep";

    /// <summary>A syringe's little "psst".</summary>
    public const string Injection = "hospital.injection";

    /// <summary>Loop: a gentle machine hum for scanners and drips.</summary>
    public const string MachineHum = "hospital.machine-hum";

    public const string Moo = "animal.moo";

    public const string Baa = "animal.baa";

    public const string Quack = "animal.quack";

    /// <summary>Loop: the cheerful menu tune (the first background clip).</summary>
    public const string MenuMusic = "music.menu";

    /// <summary>Loop: the calmer tune for play (the second background clip).</summary>
    public const string PlayMusic = "music.play";
}
