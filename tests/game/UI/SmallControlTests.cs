using Wyrmspin.Engine.Particles;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.Util;

namespace Wyrmspin.Game.Tests.UI;

public sealed class SmallControlTests : UITest
{
    private readonly List<string> heard = [];

    [Fact]
    public void AProtectedButtonRefusesClicksWithinItsDelayWithoutExtendingIt()
    {
        var protect = NewButton<Button>().Entity.Add<ButtonClickProtect>();
        protect.OnClick.Listen(() => heard.Add("accepted"));
        protect.OnClickFailed.Listen(() => heard.Add("refused"));

        for (int i = 0; i < 3; i++)
        {
            Click();
            Step(seconds: 0.6);
        }

        Assert.Equal(["accepted", "refused", "accepted"], heard);
    }

    [Fact]
    public void AnOverButtonPressesAndClicksTheButtonBelowItFirst()
    {
        var below = NewButton<Button>();
        var over = NewButton<OverButton>();
        over.baseButton = below;
        below.Clicked.Listen(() => heard.Add("below"));
        over.Clicked.Listen(() => heard.Add("over"));

        Act(InputQueue.Press, 270);
        Assert.Equal((true, false), (below.IsPressed, over.IsPressed));
        Act(InputQueue.Release, 270);

        Assert.Equal(["below", "over"], heard);
    }

    [Theory]
    [InlineData(true, ContentSizeFitterCustom.SizeMinMaxFlags.None, 50)]
    [InlineData(true, ContentSizeFitterCustom.SizeMinMaxFlags.MinHeight, 120)]
    [InlineData(true, ContentSizeFitterCustom.SizeMinMaxFlags.MaxHeight, 45)]
    [InlineData(false, ContentSizeFitterCustom.SizeMinMaxFlags.None, 100)]
    public void TheFittersMarginIsAddedOnlyToAFittedHeightAndBeforeTheLimits(
        bool fitsHeight, ContentSizeFitterCustom.SizeMinMaxFlags limits, float height)
    {
        var box = Root.AddChild("Fitted").Add(new LayoutElement { PreferredWidth = 70, PreferredHeight = 40 }).Entity;
        box.Add(new ContentSizeFitterCustom
        {
            horizontalFit = ContentSizeFitterCustom.FitMode.PreferredSize,
            verticalFit = fitsHeight ? ContentSizeFitterCustom.FitMode.PreferredSize : default,
            m_minMaxFlags = limits,
            m_minSize = new Vec2(120),
            m_maxSize = new Vec2(45),
            m_rebuildTarget = Root,
        }).SetBottomMargin(10);

        Step(20);

        Assert.Equal(new Vec2(70, height), box.Box.Size);
    }

    [Fact]
    public void AGradientRedrawsItsGraphicWhenASettingChanges()
    {
        var image = Root.AddChild("Image").Add<Image>();
        var fade = image.Entity.Add(new UIGradientAlpha { alphaBottom = 0 });
        Assert.Equal((0f, 1f), (image.Quads[0].BottomLeft.Color.A, image.Quads[0].TopRight.Color.A));

        fade.gradientOffsetVertical = 0.5f;

        Assert.Equal((0.5f, 1f), (image.Quads[0].BottomLeft.Color.A, image.Quads[0].TopRight.Color.A));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void UIParticlesCanKeepRealTimeStretchAlongTheirWayAndVanish(float timeScale)
    {
        Time.Scale = timeScale;
        var entity = Root.AddChild("Sparks");
        var system = entity.Add(new ParticleSystem
        {
            Burst = 1,
            Duration = 0,
            Size = 2,
            Sheet = new TextureSheet(2, 2) { RandomRow = true },
        });
        entity.Add(new ParticleRenderer { Stretched = true });
        var graphic = entity.Add(new UIParticle { m_IgnoreTimescale = true });
        Step();
        system.Particles[0].Velocity = new Vec3(100, 0, 0);

        Step(5);
        var quad = Assert.Single(graphic.Quads.ToArray());
        Assert.Equal(0, Vec2.Distance(new Vec2(10 + 51, 1), quad.TopLeft.Position), 0.01);

        Step(50);
        Assert.True(graphic.Quads.IsEmpty);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ASpreaderThrowsItsCountOfPiecesAndHandsThemOverUnlessDelayed(float delay, bool handedOver)
    {
        var holder = Root.AddChild("Burst");
        var piece = holder.AddChild("Coin").Add(new Mask { Enabled = false });
        piece.Entity.SetActive(false);
        var spreader = holder.Add(new ObjectSpreader
        {
            Prefab = piece.Entity,
            finishEnableOnPrefab = piece,
            delay = delay,
            time = 0.5f,
        });
        spreader.spreadSpeedRandomRangeMin = spreader.spreadSpeedRandomRangeMax = new Vec3(10, 0, 0);

        Step(seconds: 0.25);
        Assert.Equal(2, spreader.count);
        Step(5, seconds: 0.25);

        Assert.Equal(
            Enumerable.Repeat((5f, handedOver), 4),
            holder.GetAllBelow<Mask>().Select(copy => (copy.Entity.LocalPosition.X, copy.Enabled)));
    }

    [Fact]
    public void LabelsGetTheLanguagesFontAndADropdownSkipsUnknownStrings()
    {
        var label = Root.AddChild("Label").Add<Label>();
        var dropdown = Root.AddChild("Sort").Add<Dropdown>();

        label.Entity.Add<TextFont>();
        dropdown.Entity.Add(new LocalizedDropdownOption { m_dropdownStringIDList = [410, 987654321, 423] });

        Assert.NotNull(label.Font);
        Assert.Equal(2, dropdown.Options.Count);
        Assert.Equal(["Not found string info. id:987654321"], TakeErrors());
    }

    private T NewButton<T>() where T : Button, new() => Root.AddChild("Button").Add<Image>().Entity.Add<T>();
}
