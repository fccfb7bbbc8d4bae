using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Frame;

/// <summary>Build index 1: the town with the title, the bouncing Play button, privacy and rate-us, and the exit question.</summary>
public static class MainMenuScene
{
    public const int BuildIndex = 1;
    public const string Name = "1_MainMenu";

    /// <summary>The pages behind the privacy popup's two buttons; what a release build ships is set here.</summary>
    public const string PrivacyPolicyLink = "https://littlerescuetown.example/privacy";
    public const string HomePageLink = "https://littlerescuetown.example/";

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
        canvas.AddImage("TitleRibbon", Art.Of("banner", 720f, 216f), 0f, 205f, 720f, 216f).PassThrough()
            .AddText("Title", GameInfo.Title, 0f, 10f, 54f, 520f, 80f).AsTitle(5f).PassThrough();
        var play = canvas.AddButton("PlayBtn", Art.Square("play", 250f), 0f, -10f, 250f, 250f).With<LoopingPulse>();
        var policy = canvas.AddButton("PolicyBtn", Art.Square("privacy", 124f), 96f, 96f, 124f, 124f).Anchored(Anchor.BottomLeft);
        var rate = canvas.AddButton("RateNow", Art.Square("rate", 124f), -96f, 96f, 124f, 124f).Anchored(Anchor.BottomRight);

        scene.AddSettingsPopup();

        var popups = scene.AddCanvas("PopupCanvas", PopupCanvasOrder);
        var menu = scene.Add("MainMenu").With<_1MainMenu>().GetRequiredComponent<_1MainMenu>();
        var privacy = popups.AddPopup("PrivacyPopup", "Privacy", 760f, 500f, out var privacyCard);
        privacyCard.AddBodyText("PrivacyText",
            "We never ask your child for a name, an address\nor a photo, and we keep no personal data.\nGrown-ups can read the full policy here.",
            0f, 95f, 30f, 640f, 170f);
        privacyCard.AddPillButton("PrivacyPolicyBtn", "blue", "Privacy policy", -160f, -45f, 290f, 104f, 32f)
            .Out(out Button policyLink);
        privacyCard.AddPillButton("HomePageBtn", "orange", "Our website", 160f, -45f, 290f, 104f, 32f)
            .Out(out Button homeLink);
        var policyOk = privacyCard.AddButton("PolicyOkBtn", Art.Square("ok", 120f), 0f, -165f, 120f, 120f);

        var exit = popups.AddPopup("ExitPopup", "Leaving?", 660f, 420f, out var exitCard);
        exitCard.AddBodyText("ExitText", "Do you want to stop playing?", 0f, 70f, 38f, 560f, 60f);
        var yes = exitCard.AddButton("YesBtn", Art.Square("yes", 140f), -130f, -70f, 140f, 140f);
        var no = exitCard.AddButton("NoBtn", Art.Square("no", 140f), 130f, -70f, 140f, 140f);

        var gate = popups.AddGrownUpGate();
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
        menu.PrivacyPolicyLink = PrivacyPolicyLink;
        menu.HomePageLink = HomePageLink;
    }

    /// <summary>Vehicles and animals idling on the street behind the buttons.</summary>
    private static void AddTownLife(Scene scene)
    {
        Bobbing(scene.AddVehicleSprite("Ambulance", "ambulance", -4.5f, -3.05f, 3.8f), 0.04f, 2.2f);
        Bobbing(scene.AddVehicleSprite("Truck", "truck", 4.5f, -3.05f, 3.8f), 0.04f, 1.8f);
        Bobbing(scene.AddSprite("Dog", "dog", -1.7f, -3.4f, 1.4f, 1.05f, "Foreground"), 0.12f, 1.4f);
        Bobbing(scene.AddSprite("Duck", "duck", 1.7f, -3.5f, 1.05f, 0.96f, "Foreground"), 0.1f, 1.1f);
    }

    private static void Bobbing(SceneObject o, float amplitude, float frequency) =>
        o.With<Animator>(a => a.State("Idle", AnimationKind.Bob, s =>
        {
            s.Amplitude = amplitude;
            s.Frequency = frequency;
        }));
}
