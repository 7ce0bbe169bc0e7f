using System.Collections;
using easing;
using mygui;

/// <summary>The pop-up that counts the fight capacity up or down to its new value.</summary>
public sealed class RoleFightPanel : MyPanel
{
    private const int ShownMs = 3000;
    private const float CountSeconds = 0.6f;
    private const string GainEffect = "520053";
    private const string LossEffect = "520054";

    private int num;

    public RoleFightPanel() : base("common_ui2/common_power_tips") => _depth = PanelDepth.Alert;

    public void SetFight(int num) => this.num = num;

    protected override void OnShow()
    {
        int start = PluginMM.role.model.role.fight_capacity - num;
        void ShowCount(float rate) => SetText("num", (start + (int)(num * (double)Math.Min(rate, 1))).ToString());

        StartTask("RoleFightPanel", HideLater());
        StartTask("RoleFightPanel2", TweenUtils.Animate(CountSeconds, true, ShowCount, EaseUtils.GetEaseFunc(EaseType.Sine_InOut)));
        ShowCount(0);
        SetSprite("icon2", num < 1 ? "common/icon_down" : "common/icon_up");
        PlayEffect("info", num < 1 ? LossEffect : GainEffect);
    }

    private IEnumerator HideLater()
    {
        yield return ShownMs;
        PlayHide();
    }
}
