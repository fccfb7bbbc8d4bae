/*
 * Builds the menu scene in one pass and hands the result to a single _1MainMenu component. Build
 * adds the backdrop and the moving town, then the main canvas, then a second canvas for the
 * popups, and ends by filling the component's fields with the objects it has made. Only the two
 * link buttons get click listeners here; the other buttons reach the menu as Button references.
 * The class keeps no state of its own, so what the menu needs must be assigned before Build
 * returns.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Frame;

/// <summary>Build index 1: the town with the title, the bouncing Play button, privacy and rate-us, and the exit question.</summary>
public static class MainMenuScene
{
    public const int BuildIndex = SceneNumbers.MainMenu;
    public const string Name = "1_MainMenu";

    /// <summary>The pages behind the privacy popup's two buttons; what a release build ships is set here.</summary>
    public const string PrivacyPolicyLink = "https://littlerescuetown.example/privacy";
    public const string HomePageLink = "https://littlerescuetown.example/";

    /// <summary>
    /// Repeats the policy page's host and path by hand, so a change to PrivacyPolicyLink has to be
    /// made here as well.
    /// </summary>
    public const string LinksOffText = "Links to the web are off in classroom mode.\nThe page is at littlerescuetown.example/privacy";

    /// <summary>The menu's popups sit above the settings popup's canvas.</summary>
    private const int PopupCanvasOrder = 20;

    public static void Build(Scene scene)
    {
        scene.AddMainCamera();
        scene.AddBackground("menu");
        scene.AddBgSound();
        scene.AddSoundManager();
        AddTownLife(scene);

        var canvas = scene.AddCanvas();
        // The ribbon reaches down to y 97 (205 - 108) and the Play button up to y 115 (-10 + 125),
        // so the two overlap by 18 units; check both when moving or resizing either.
        canvas.AddImage("TitleRibbon", Art.Of("banner", 720f, 216f), 0f, 205f, 720f, 216f).PassThrough()
            .AddText("Title", GameInfo.Title, 0f, 10f, 54f, 520f, 80f).AsTitle(5f).PassThrough();
        var play = canvas.AddButton("PlayBtn", Art.Square("play", 250f), 0f, -10f, 250f, 250f).With<LoopingPulse>().With<OwnClickSound>();
        var policy = canvas.AddButton("PolicyBtn", Art.Square("privacy", 124f), 96f, 96f, 124f, 124f).Anchored(Anchor.BottomLeft);
        var rate = canvas.AddButton("RateNow", Art.Square("rate", 124f), -96f, 96f, 124f, 124f).Anchored(Anchor.BottomRight);
        // Shares the bottom-left corner with PolicyBtn: the centres are 144 apart (240 - 96) and
        // each button is 124 wide, which leaves a gap of 20.
        var grownUps = canvas.AddButton("GrownUpsBtn", Art.Square("lock", 124f), 240f, 96f, 124f, 124f).Anchored(Anchor.BottomLeft);

        scene.AddSettingsPopup();

        var popups = scene.AddCanvas("PopupCanvas", PopupCanvasOrder);
        // Created before the popups' contents because the link listeners below need its methods.
        // Its fields stay unfilled until the end of Build, so nothing in between may rely on them.
        var menu = scene.Add("MainMenu").With<_1MainMenu>().GetRequiredComponent<_1MainMenu>();
        var privacy = popups.AddPopup("PrivacyPopup", "Privacy", 800f, 540f, out var privacyCard, "dialog_card");
        privacyCard.AddBodyText("PrivacyText",
            "We never ask your child for a name, an address\nor a photo, and we keep no personal data.\nGrown-ups can read the full policy here.",
            0f, 110f, 30f, 680f, 140f);
        var policyLink = AddLinkButton(privacyCard, "PrivacyPolicyBtn", "privacy", "Privacy policy", -150f);
        var homeLink = AddLinkButton(privacyCard, "HomePageBtn", "website", "Our website", 150f);
        // Takes up the same part of the card as the two link buttons, so it starts inactive; the
        // note and the links are not meant to be visible together.
        var linksOff = privacyCard.AddBodyText("LinksOffText", LinksOffText, 0f, -40f, 30f, 680f, 90f).Inactive();
        var policyOk = privacyCard.AddButton("PolicyOkBtn", Art.Square("ok", 110f), 0f, -175f, 110f, 110f);

        var exit = popups.AddPopup("ExitPopup", "Leaving?", 720f, 440f, out var exitCard, "dialog_card");
        exitCard.AddImage("ExitIcon", Art.Square("exit", 110f), -230f, 70f, 110f, 110f).PassThrough();
        exitCard.AddBodyText("ExitText", "Stop playing\nfor now?", 60f, 70f, 40f, 420f, 110f);
        var yes = exitCard.AddButton("YesBtn", Art.Square("yes", 140f), -130f, -90f, 140f, 140f);
        var no = exitCard.AddButton("NoBtn", Art.Square("no", 140f), 130f, -90f, 140f, 140f);

        var corner = popups.AddGrownUpsCorner(grownUps.GetRequiredComponent<Button>());
        var gate = popups.AddGrownUpGate();
        // The corner and the menu are given the same gate object, so a replacement has to be
        // assigned in both places.
        corner.Gate = gate;
        policyLink.OnClick.AddListener(menu.VisitWebsite);
        homeLink.OnClick.AddListener(menu.VisitWebsitePolicy);

        menu.PlayBtn = play.GetRequiredComponent<Button>();
        menu.PolicyBtn = policy.GetRequiredComponent<Button>();
        menu.PolicyOkBtn = policyOk.GetRequiredComponent<Button>();
        menu.RateNow = rate.GetRequiredComponent<Button>();
        menu.YesBtn = yes.GetRequiredComponent<Button>();
        menu.NoBtn = no.GetRequiredComponent<Button>();
        menu.PrivacyPopup = privacy;
        menu.ExitPopup = exit;
        menu.Gate = gate;
        // Groups what belongs to web links so the menu can treat it as one set: both buttons,
        // their captions and the rate button. The captions are looked up by name, so these strings
        // must match the names AddLinkButton builds.
        menu.LinkObjects = [policyLink.SceneObject, privacyCard.Transform.Find("PrivacyPolicyBtnCaption")!.SceneObject,
            homeLink.SceneObject, privacyCard.Transform.Find("HomePageBtnCaption")!.SceneObject, rate];
        menu.LinksOffNote = linksOff;
        menu.PrivacyPolicyLink = PrivacyPolicyLink;
        menu.HomePageLink = HomePageLink;
    }

    /// <summary>A round link button with its caption under it.</summary>
    private static Button AddLinkButton(SceneObject card, string name, string art, string caption, float x)
    {
        // The caption is a sibling of the button, not its child, so hiding the button alone leaves
        // the caption behind. The button's lower edge is at y -80 and the caption's top at -85, a
        // gap of 5.
        card.AddBodyText(name + "Caption", caption, x, -105f, 28f, 260f, 40f);
        return card.AddButton(name, Art.Square(art, 120f), x, -20f, 120f, 120f).GetRequiredComponent<Button>();
    }

    /// <summary>The delivery truck and the dog crossing the town again and again behind the buttons.</summary>
    private static void AddTownLife(Scene scene)
    {
        var truck = scene.AddVehicleSprite("MenuTruck", "truck", -11f, -3.05f, 3.8f);
        // Treats each child of the truck as a wheel, so any other child added before this loop
        // would spin too.
        foreach (var wheel in truck.Transform.Children)
        {
            wheel.SceneObject.With<RotateObject>(r =>
            {
                r.Front = true;
                r.rotationSpeed = 300f;
            });
        }

        // The height repeats the one the truck was placed at, so its path stays level with it;
        // change both together. The dog's -3.75 works the same way.
        AddCrossing(scene, "TruckCrossing", truck, -3.05f, speed: 10, delay: 1, isTruck: true);
        var dog = scene.AddSprite(new SpritePlan("MenuDog", "dog") { At = new(-11f, -3.75f), Size = new(1.3f, 0.97f), Layer = SortingLayer.Foreground })
            .With<Animator>(a => a.State("Walk", AnimationKind.Walk));
        AddCrossing(scene, "DogCrossing", dog, -3.75f, speed: 16, delay: 4, isTruck: false);

        // The duck and the sheep get different frequencies, so they don't bob in step.
        Bobbing(scene.AddSprite(new SpritePlan("Duck", "duck") { At = new(-6.4f, -2.05f), Size = new(1f, 0.91f) }), 0.1f, 1.1f);
        Bobbing(scene.AddSprite(new SpritePlan("Sheep", "sheep") { At = new(6.3f, -1.95f), Size = new(1.4f, 1.1f) }), 0.06f, 0.8f);
    }

    private static void Bobbing(SceneObject o, float amplitude, float frequency) =>
        o.With<Animator>(a => a.State("Idle", AnimationKind.Bob, s =>
        {
            s.Amplitude = amplitude;
            s.Frequency = frequency;
        }));

    /// <summary>From just off the left edge to just off the right one, over and over.</summary>
    private static void AddCrossing(Scene scene, string name, SceneObject walker, float y, int speed, int delay, bool isTruck)
    {
        // Matches the x at which AddTownLife places both walkers. Positions are centres, so the
        // 3.8 wide truck reaches to -9.1 (-11 + 1.9) at the start; a wider walker needs ends
        // farther out.
        const float fromX = -11f;
        const float toX = 11f;
        var from = scene.Add(name + "Start").At(fromX, y);
        var to = scene.Add(name + "Target").At(toX, y);
        scene.Add(name).With<AiforAnimals>(a =>
        {
            a.Player = walker;
            a.StartingPoint = from.Transform;
            a.TargetPoints = to.Transform;
            a.Speed = speed;
            a.BeforeMovingTime = delay;
            a.isItMainMenuTruck = isTruck;
        });
    }
}
