using static Vantor.Game.UICoinsFlyer;

namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    const int PoliceBounty = 100;

    const float CarGap = UICoinsFlyer.CarGap;

    /// <summary>What the combo pop keeps from the middle of a coin flyer, and so from the middle of the car.</summary>
    const float ComboPopClearance = 1.05f;

    public SceneObject coinsFlyer = null!;
    public SceneObject timeSavedFlyer = null!;
    public SceneObject liveNewsFlyer = null!;
    public SceneObject comboPlayerFlyer = null!;

    UICoinsFlyer? liveNewsFlyerRef;
    UICoinsFlyer? timeSavedFlyerRef;

    /// <summary>The part of the live banner that hides while the car is under it, found once for each banner.</summary>
    SceneObject? liveNewsBody;

    /// <summary>The boxes of the messages over the road, which coins keep clear of; kept for the purpose, as they are asked every frame.</summary>
    readonly List<Rect> messageBoxes = [];
    readonly List<Rect> comboBoxes = [];
    readonly List<Rect> coinBoxes = [];
    readonly List<Rect> earlierCoinBoxes = [];
    int messagesMeasuredFrame = -1;

    Rect? carMeasured;
    int carMeasuredFrame = -1;

    /// <summary>The coins launched that may still be on their way.</summary>
    readonly List<UICoinsFlyer> coinPops = [];

    /// <summary>Where the live banner is drawn, or would be were it not hidden, on the UI plane.</summary>
    Rect? liveBannerBox;

    /// <summary>The live banner's box when it was last shown, about the banner's place, with the size it had then.</summary>
    Rect? liveBannerMeasured;
    float liveBannerScale = 1;
    UICoinsFlyer? comboPlayerFlyerRef;

    readonly List<MeshRenderer> carMeshes = [];

    /// <summary>The last flyer that counted the bolts, with what it said.</summary>
    (UIFlyer Flyer, string Text)? boltsFlyerRef;

    public void OnCoinsForCollision(Vector3 worldPos, int howManyCoins, bool waterfallEffect)
    {
        int gained = howManyCoins * gameplayManager.moneyMultiplier;
        Vector3 start = ToUiPlane(worldPos);
        Vector3 goal = start + new Vector3(waterfallEffect ? Chance.Range(-0.75f, 0.75f) : 0, -2, 0);
        UICoinsFlyer flyer = LaunchCoinPop();
        (start, goal) = KeptOffTheCar(start, goal, flyer.HalfSizeOf(Grouped(gained), flashes: false));
        flyer.Initialize(new CoinsFlyerData
        {
            text = Grouped(gained),
            initPosition = start,
            goalPosition = goal,
            scaleSpeed = 7,
            timeToExit = 0.85f,
            coinsGained = gained,
        });
    }

    /// <summary>A pop of coins earned: it keeps to the road, off the car and the messages, and waits unseen while they leave it no room.</summary>
    UICoinsFlyer LaunchCoinPop()
    {
        UICoinsFlyer flyer = Launch(coinsFlyer);
        flyer.KeepAbove = CarThisFrame;
        flyer.KeepClearOf = MessagesOverTheRoad;
        flyer.StepsOffOf = () => CoinsBefore(flyer);
        flyer.HidesWhenCrowded = true;
        flyer.SettledByHud = this;
        flyer.Within = PopArea();
        coinPops.RemoveAll(gone => !gone.Exists());
        coinPops.Add(flyer);
        return flyer;
    }

    /// <summary>
    /// The coins launched before these that are still shown, which these step off where the road leaves room: the wrecks around the
    /// car pay into one line above it, where each handful would otherwise lie on the last.
    /// </summary>
    List<Rect> CoinsBefore(UICoinsFlyer coins)
    {
        earlierCoinBoxes.Clear();
        foreach (UICoinsFlyer earlier in coinPops)
        {
            if (earlier == coins)
                break;
            if (earlier.Exists() && earlier.DrawnBox is { } box)
                earlierCoinBoxes.Add(box);
        }
        return earlierCoinBoxes;
    }

    public void StartPlayerComboFlyier(Vector3 direction)
    {
        if (uiSharedData.scoreDistanceMultiplier <= 0 || !player.Exists())
            return;

        DestroyPlayerComboFlyier();
        Vector3 start = ToUiPlane(player.Transform.Position + new Vector3(0, 0, -2.5f));
        UICoinsFlyer flyer = Launch(comboPlayerFlyer);
        comboPlayerFlyerRef = flyer;
        flyer.KeepAbove = CarThisFrame;
        flyer.KeepClearOf = CoinsOverTheRoad;
        flyer.SettledByHud = this;
        Rect area = flyer.Within ??= PopArea();
        string text = ComboText(uiSharedData.scoreDistanceMultiplier);

        // The pop starts beside the point where the coins of the new level appear, on the side it flies to, so that they fall
        // clear of it, and turns to the other side where the road between the panels leaves no room. Both of its ends stay there.
        float halfWidth = flyer.HalfWidthOf(text);
        float least = area.X + halfWidth, most = MathF.Max(least, area.XMax - halfWidth);
        float coinsX = ToUiPlane(player.Transform.Position).X, apart = halfWidth + ComboPopClearance;
        float ahead = coinsX + direction.X * apart;
        if (ahead < least || ahead > most)
            direction = -direction;
        Vector3 beside = start with { X = float.Clamp(coinsX + direction.X * apart, least, most) };
        flyer.Initialize(new CoinsFlyerData
        {
            text = text,
            initPosition = beside,
            goalPosition = (beside + 2 * direction) with { X = float.Clamp(beside.X + 2 * direction.X, least, most) },
            scaleSpeed = 7,
            timeInIdle = 0.6f,
            fadeAfter = 0.2f,
            fadeSpeed = 10,
            flashAfter = 0,
            flashTime = 0.5f,
        });
        SettleAroundANewMessage();
    }

    public void OnPoliceDestroyed()
    {
        LaunchTurboFlyer(Localized("police_destroyed"), Vector3.UnitY);
        UICoinsFlyer bounty = LaunchCoinPop();
        bounty.InitializeWithPercentage(new CoinsFlyerData
        {
            text = Grouped(PoliceBounty),
            initPosition = new(0, 0.42f, 0),
            goalPosition = new(0.91f, 1.93f, 0),
            scaleSpeed = 2.5f,
            timeInIdle = 0.5f,
            coinsGained = PoliceBounty,
        });
    }

    public void OnTimeSaved(int time)
    {
        UICoinsFlyer flyer = Launch(timeSavedFlyer);
        timeSavedFlyerRef = flyer;
        flyer.KeepAbove = CarThisFrame;
        flyer.KeepClearOf = ComboOverTheRoad;
        flyer.HidesWhenCrowded = true;
        flyer.SettledByHud = this;
        flyer.Within = PopArea(underTheSpecialBanner: false);
        flyer.InitializeWithPercentage(new CoinsFlyerData
        {
            text = $"{Localized("time_saved")}: {time}",
            initPosition = new(0, 0.8f, 0),
            goalPosition = new(0, 3, 0),
            scaleSpeed = 2.5f,
            timeInIdle = 0.5f,
        });
        SettleAroundANewMessage();
    }

    public void OnLiveNews(float duration)
    {
        DestroyLiveNewsFlyer();

        // The banner takes the mission panel's place once that has left.
        float height = currentMission is { done: true } ? 0.5f : 0.07f;
        UICoinsFlyer flyer = Launch(liveNewsFlyer);
        (liveNewsFlyerRef, liveNewsBody) = (flyer, flyer.Owner.Find("body"));
        flyer.InitializeWithPercentageY2(new CoinsFlyerData
        {
            initPosition = new(-2.42f, height, 0),
            goalPosition = new(-2.2f, height, 0),
            scaleSpeed = 4,
            timeInIdle = duration,
            timeToExit = 0.85f,
            flyerWidth = 1.8f,
        });
    }

    /// <summary>
    /// A tall vehicle in the outer lane reaches up to the live banner at the edge: the banner steps aside while the car is under it,
    /// or while the mission passed is shown in its place, and comes back where it was. It grows about a point above its place, over the combo, so it shows only once grown.
    /// </summary>
    void KeepLiveBannerOffTheCar()
    {
        if (!liveNewsFlyerRef.Exists() || liveNewsBody is not { } body)
            return;
        // While it is hidden, the box it had when last shown grows with it, lest it come back at its full size over what it waited for.
        Transform banner = liveNewsFlyerRef.Transform;
        float scale = MathF.Max(banner.LocalScale.X, 1e-3f);
        if (body.ActiveSelf)
            (liveBannerMeasured, liveBannerScale) = (BoxOnUiPlane(body) is { } shown ? shown.Moved(-banner.Position.XY()) : null, scale);
        liveBannerBox = liveBannerMeasured is { } measured
            ? Rect.FromEdges(measured.X * scale / liveBannerScale, measured.Y * scale / liveBannerScale,
                measured.XMax * scale / liveBannerScale, measured.YMax * scale / liveBannerScale).Moved(banner.Position.XY())
            : null;
        bool growing = banner.LocalScale.X < 1;
        // The car may still move under it before the frame is drawn, as the camera follows: the banner keeps a wider berth.
        const float Berth = 2 * CarGap;
        bool under = liveBannerBox is { } box && CarThisFrame() is { } car
            && Rect.FromEdges(car.X - Berth, car.Y - Berth, car.XMax + Berth, car.YMax + Berth).Overlaps(box);
        // It takes the mission panel's place once that has gone, but not while the word of the mission passed still stands there.
        under |= liveBannerBox is { } place && missionStatusPassed.IsActive && BoxOnUiPlane(missionStatusPassed) is { } passed
            && passed.Overlaps(place);
        if (body.ActiveSelf == (under || growing))
            body.SetActive(!under && !growing);
    }

    /// <summary>The combo pop, the time saved and the special vehicle's banner, where they are drawn now; measured once a frame.</summary>
    List<Rect> MessagesOverTheRoad()
    {
        if (messagesMeasuredFrame == Time.Frame)
            return messageBoxes;
        messagesMeasuredFrame = Time.Frame;
        messageBoxes.Clear();
        foreach (SceneObject? message in (ReadOnlySpan<SceneObject?>)[comboPlayerFlyerRef?.Owner, timeSavedFlyerRef?.Owner, specialCarText.color.A > 0 ? specialCarText.Owner : null])
        {
            if (message.Exists() && message.IsActive && BoxOnUiPlane(message) is { } box)
                messageBoxes.Add(box);
        }
        return messageBoxes;
    }
    /// <summary>
    /// Under a tall vehicle's roof the sky has room for one line: while the time saved shows, or the combo pop has come up against
    /// it, it takes the place of the special vehicle's banner, which then comes back.
    /// </summary>
    void GiveWayToTheMessages()
    {
        bool comboOnIt = comboPlayerFlyerRef.Exists() && specialCarText.Owner.IsActive
            && BoxOnUiPlane(comboPlayerFlyerRef.Owner) is { } combo && BoxOnUiPlane(specialCarText.Owner) is { } banner
            && Rect.FromEdges(combo.X - CarGap, combo.Y - CarGap, combo.XMax + CarGap, combo.YMax + CarGap).Overlaps(banner);
        float alpha = timeSavedFlyerRef.Exists() || comboOnIt ? 0 : 1;
        if (specialCarText.Owner.IsActive && specialCarText.color.A != alpha)
            specialCarText.Recolor(specialCarText.color.WithAlpha(alpha));
    }

    /// <summary>The combo pop, which the time saved keeps clear of.</summary>
    List<Rect> ComboOverTheRoad()
    {
        comboBoxes.Clear();
        if (comboPlayerFlyerRef.Exists() && BoxOnUiPlane(comboPlayerFlyerRef.Owner) is { } box)
            comboBoxes.Add(box);
        return comboBoxes;
    }

    /// <summary>
    /// The coins on their way and the time saved, which the combo pop keeps clear of as they keep clear of it: each steps off where
    /// the other has come to, so that neither is drawn over the other for long, whichever moves first.
    /// </summary>
    List<Rect> CoinsOverTheRoad()
    {
        coinBoxes.Clear();
        for (int i = coinPops.Count - 1; i >= 0; i--)
        {
            if (!coinPops[i].Exists())
                coinPops.RemoveAt(i);
            else if (BoxOnUiPlane(coinPops[i].Owner) is { } coins)
                coinBoxes.Add(coins);
        }
        if (timeSavedFlyerRef.Exists() && BoxOnUiPlane(timeSavedFlyerRef.Owner) is { } box)
            coinBoxes.Add(box);
        return coinBoxes;
    }

    /// <summary>
    /// A message placed late in a frame, after the others have moved, has them step off it before the frame is drawn: the other
    /// message, then the coins.
    /// </summary>
    void SettleAroundANewMessage()
    {
        SettleMessages();
        messagesMeasuredFrame = -1;
        foreach (UICoinsFlyer coins in coinPops)
        {
            if (coins.Exists())
                coins.Settle();
        }
    }

    /// <summary>
    /// The combo pop and the time saved step off the car and each other, each twice, as one may step onto the other on its way off the
    /// car. The time saved has the last word: it waits unseen while the combo leaves it no room, so nothing can step onto it afterwards.
    /// </summary>
    void SettleMessages()
    {
        messagesMeasuredFrame = -1;
        foreach (UICoinsFlyer? message in (ReadOnlySpan<UICoinsFlyer?>)[comboPlayerFlyerRef, timeSavedFlyerRef, comboPlayerFlyerRef, timeSavedFlyerRef])
        {
            if (message.Exists())
                message.Settle();
        }
    }

    /// <summary>
    /// After the camera has followed the car: the messages step off the car and one another, the special vehicle's banner makes way
    /// for them, then the coins step off them all, so that what is drawn has seen where everything else stands.
    /// </summary>
    void SettlePops()
    {
        SettleMessages();
        GiveWayToTheMessages();
        messagesMeasuredFrame = -1;
        foreach (UICoinsFlyer coins in coinPops)
        {
            if (coins.Exists())
                coins.Settle();
        }
    }

    public void DestroyPlayerComboFlyier() => Dismiss(ref comboPlayerFlyerRef);

    public void DestroyLiveNewsFlyer() => Dismiss(ref liveNewsFlyerRef);

    public void OnTutorialPopupShown() => DestroyPlayerComboFlyier();

    /// <summary>The HUD shows nothing while a special vehicle stops the clock, so there is nothing to put up…</summary>
    public void OnLaunchTimeStoppedFlyer()
    {
    }

    /// <summary>…and nothing to take down.</summary>
    public void OnDestroyTimeStoppedFlyer()
    {
    }

    public void LaunchTurboFlyer(string text, Vector3 offset)
    {
        PlayTextFlyer(text, offset);
        MakeRoomForAnnouncement();
    }

    /// <summary>The bolts' count, waiting for the announcements on screen to end.</summary>
    string? waitingBoltsText;

    /// <summary>
    /// The bolts' count: the newer word takes the place of the older, which would contradict it. It never shares the sky
    /// with another announcement, where "ONE MORE!" under "CHECKPOINT 2 REACHED" would read as one more checkpoint: it
    /// waits for them to end, and one that comes while it is shown sends it back to wait.
    /// </summary>
    void LaunchBoltsFlyer(string text)
    {
        StopBoltsFlyer();
        if (IsAnnouncing())
        {
            waitingBoltsText = text;
            return;
        }

        waitingBoltsText = null;
        boltsFlyerRef = PlayTextFlyer(text, Vector3.Zero) is { } flyer ? (flyer, flyer.Owner.FirstLabel().text) : null;
    }

    /// <summary>Sends the bolts' count back to wait, now that another announcement has come.</summary>
    public void MakeRoomForAnnouncement() => KeepBoltsFlyerApart();

    void KeepBoltsFlyerApart()
    {
        if (waitingBoltsText is { } text && !IsAnnouncing())
        {
            LaunchBoltsFlyer(text);
        }
        else if (ShownBoltsFlyer() is { } said && IsAnnouncing())
        {
            StopBoltsFlyer();
            waitingBoltsText = said;
        }
    }

    /// <summary>A turbo has begun, or the run has, and the count no longer holds.</summary>
    void ForgetBoltsFlyer()
    {
        waitingBoltsText = null;
        StopBoltsFlyer();
    }

    // Asked in every frame while the bolts' count is shown or waits, so the flyers are looked over in place, with nothing made for it.
    bool IsAnnouncing()
    {
        foreach (UIFlyer flyer in uiManager.GetActiveFlyers(UIRoot.SimpleFlyer))
        {
            if (flyer.IsPlaying && (boltsFlyerRef is not var (shown, _) || flyer != shown))
                return true;
        }
        return false;
    }

    string? ShownBoltsFlyer() =>
        boltsFlyerRef is var (shown, said) && shown.IsPlaying && shown.Owner.FirstLabel().text == said ? said : null;

    void StopBoltsFlyer()
    {
        // A pooled flyer may have gone back and been lent out again, to a caller with another text: that one stays.
        if (ShownBoltsFlyer() is not null)
            boltsFlyerRef!.Value.Flyer.Stop();
        boltsFlyerRef = null;
    }

    UIFlyer? PlayTextFlyer(string text, Vector3 offset)
    {
        UIFlyer? flyer = uiManager.PlayFlyer("SimpleFlyer", offset + Vector3.UnitY, Quaternion.Identity);
        flyer?.Owner.FirstLabel().Write(text);
        return flyer;
    }

    /// <summary>Keeps the combo pop that is on screen telling the same number as the combo panel.</summary>
    void RewriteComboFlyer(string text)
    {
        if (comboPlayerFlyerRef.Exists())
            comboPlayerFlyerRef.Rewrite(text);
    }

    /// <summary>Flyers live outside the page, so that those carrying coins arrive even if it is hidden first.</summary>
    static UICoinsFlyer Launch(SceneObject template) => template.Clone(Vector3.Zero, Quaternion.Identity).Require<UICoinsFlyer>();

    static void Dismiss(ref UICoinsFlyer? flyer)
    {
        if (flyer.Exists())
            flyer.Owner.Destroy();
        flyer = null;
    }

    /// <summary>
    /// Coins that would fall onto the car, where they hide it and it hides them, fall only as far as the top of its body;
    /// coins that start on it start above it, and still fall a little.
    /// </summary>
    (Vector3 Start, Vector3 Goal) KeptOffTheCar(Vector3 start, Vector3 goal, Vector2 half)
    {
        const float Gap = CarGap, ShortestFall = 0.8f;
        if (CarOnUiPlane() is not { } car)
            return (start, goal);

        float left = MathF.Min(start.X, goal.X) - half.X, right = MathF.Max(start.X, goal.X) + half.X;
        float clear = car.YMax + half.Y + Gap;
        if (right < car.X - Gap || left > car.XMax + Gap || MathF.Min(start.Y, goal.Y) >= clear || MathF.Max(start.Y, goal.Y) + half.Y < car.Y)
            return (start, goal);

        goal.Y = MathF.Max(goal.Y, clear);
        start.Y = MathF.Max(start.Y, goal.Y + ShortestFall);
        return (start, goal);
    }

    /// <summary>The car's box on the UI plane, which every pop asks for in every frame, measured once a frame.</summary>
    Rect? CarThisFrame()
    {
        if (carMeasuredFrame != Time.Frame)
            (carMeasured, carMeasuredFrame) = (CarOnUiPlane(), Time.Frame);
        return carMeasured;
    }

    /// <summary>
    /// The box about the car's body on the UI plane, its shadow and effects aside; null when there is none, or when it flies:
    /// a flying vehicle has the sky to itself. Pops keep above a car on a jump too, so that it lands clear of them.
    /// </summary>
    Rect? CarOnUiPlane()
    {
        if (!player.Exists() || player.Get<PlayerFx>() is not { } body || CurrentRun.IsFlying)
            return null;

        // Asked by every pop in every frame, so it gathers into a list kept for the purpose.
        carMeshes.Clear();
        foreach (SceneObject part in body.blinkingParts)
        {
            if (part.Exists() && part.IsActive && !part.Get<PlayerShadow>().Exists())
                part.GetAll(carMeshes);
        }

        // Eight corners a mesh: the cameras are read once for them all.
        (CameraView road, CameraView ui) = (gameplayManager.MainCamera.View, uiManager.UICamera.View);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MeshRenderer mesh in carMeshes)
        {
            Bounds drawn = mesh.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                Vector3 at = new(
                    (corner & 1) == 0 ? drawn.Min.X : drawn.Max.X,
                    (corner & 2) == 0 ? drawn.Min.Y : drawn.Max.Y,
                    (corner & 4) == 0 ? drawn.Min.Z : drawn.Max.Z);
                Vector2 point = UiPointOf(at, road, ui).XY();
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return min.X > max.X ? null : Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    Vector3 UiPointOf(Vector3 roadPoint) => UiPointOf(roadPoint, gameplayManager.MainCamera.View, uiManager.UICamera.View);

    static Vector3 UiPointOf(Vector3 roadPoint, in CameraView road, in CameraView ui) => ui.ViewportToWorld(road.WorldToViewport(roadPoint).WithZ(0));

    Vector3 ToUiPlane(Vector3 roadPoint)
    {
        Camera uiCamera = uiManager.UICamera;
        Vector3 point = UiPointOf(roadPoint);
        float halfWidth = uiCamera.Aspect * uiCamera.HalfHeight;
        var limit = new Vector3(0.85f * halfWidth, 0.625f * halfWidth, float.MaxValue);
        return Vector3.Clamp(point, -limit, limit);
    }
}
