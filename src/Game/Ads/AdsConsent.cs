using Engine.Core;
using Engine.UI;

namespace Game.Ads;

/// <summary>A notice panel that closes itself when its button is pressed.</summary>
public sealed class AdsConsent : Behaviour
{
    public Button? PolicyButton;

    public override void Start() => PolicyButton?.OnClick.AddListener(ButtonTapped);

    public void ButtonTapped() => SceneObject.SetActive(false);
}
