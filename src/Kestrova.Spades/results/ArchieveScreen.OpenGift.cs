using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// Opening due rewards: the chest bursts open, the reward grows out of it, waits for Collect or Use, then flies to the strip.
public abstract partial class ArchieveScreen
{
    private const float Step = 0.3f;
    private const float StripSlide = 200;
    private const float StripReturnX = 300;
    private static readonly Vector3 RewardShown = new(0, 150, 0);

    /// <summary>The cover over the screen while rewards open; the chest's opening plays on it.</summary>
    public Node? anima_mask;
    /// <summary>Where the chest's opening plays: the centre of the screen.</summary>
    public Node? chest_stage;
    public Image? reward_panel;
    public Node[] reward_lights = [];
    public Text? reward_title;
    public Node[] reward_grow = [];
    /// <summary>A scene's picture, or six cards of a face set or a back.</summary>
    public Node? bg_item;
    public Image? bg_item_img;
    public Node? card_item;
    public Image[] card_item_imgs = [];

    /// <summary>One pass per reward: at most one opening runs at a time, under the cover, and each waits for its own Collect or Use.</summary>
    public IEnumerator OpenGift(int open_num)
    {
        var data = HTGameData.Instance;
        anima_mask?.SetActive(true);
        for (var pass = 0; pass < open_num && Ladder.Next(data.gift_dict.Count) is { } id; pass++)
        {
            AudioManager.Play("box");
            var opening = PlayChest();
            chest?.SetActive(false);
            yield return Wait.Seconds(1);

            chest?.SetActive(true);
            opening?.Destroy();
            ShowDue(open_num - pass - 1);
            var picture = BuildReward(id);
            picture.LocalScale = Vector2.Zero;
            if (chest is not null) picture.Position = chest.Position;
            picture.TweenLocalMove(RewardShown, Step);
            picture.TweenScale(1, Step);
            yield return Wait.Seconds(Step);

            RevealReward(id);
            // Told once the panel has grown in, so its Collect stands where it is drawn.
            yield return Wait.Until(() => collect_click || !RewardGrowing());
            Runtime.Platform.Log.Info($"Reward {id} waits");
            yield return Wait.Until(() => collect_click);

            collect_click = false;
            var slot = data.gift_dict.Count % StripSlots;
            RewardLadder.Open(data, id);
            Progress.Send(new Dictionary<string, object> { [ProgressValues.UnlockNum] = data.gift_dict.Count });
            reward_panel?.Node.SetActive(false);
            if (slot < next_gift_imgs.Length) picture.TweenMove(next_gift_imgs[slot].Node.Position, Step);
            picture.TweenScale(0, Step);
            yield return Wait.Seconds(Step);

            picture.SetActive(false);
            yield return FlipSlot(slot);
            new_info?.SetActive(true);
            data.check_new = false;
            RefreshPreview(data.gift_dict.Count);
            yield return Wait.Seconds(0.5);

            if (slot == StripSlots - 1) yield return TurnStrip(data.gift_dict.Count >= gifts.Count);
            yield return Wait.Seconds(0.1);
        }
        anima_mask?.SetActive(false);
        Runtime.Platform.Log.Info("Rewards opened");
    }

    private Node? PlayChest()
    {
        if (chest_stage is null) return null;
        var node = new Node("ChestOpening", chest_stage) { Size = chest_stage.Size };
        var skeleton = node.AddComponent<SkeletonAnimation>();
        skeleton.Skeleton = ChestSkeleton;
        skeleton.Play(0, ChestAnimation, loop: false);
        return node;
    }

    /// <summary>The reward's picture: a scene as itself, a face set or a back on six cards.</summary>
    private Node BuildReward(string id)
    {
        var scene = RewardLadder.KindOf(id) == RewardKind.Scene;
        var index = gifts.IndexOf(id);
        var preview = index >= 0 && index < gift_next_sps.Count ? gift_next_sps[index] : RewardPictures.Preview(id);
        bg_item?.SetActive(scene);
        card_item?.SetActive(!scene);
        if (scene && bg_item_img is not null) bg_item_img.Sprite = preview;
        var cards = RewardPictures.Cards(id, preview);
        for (var i = 0; i < card_item_imgs.Length && i < cards.Length; i++) card_item_imgs[i].Sprite = cards[i];
        var picture = (scene ? bg_item : card_item) ?? Node;
        picture.SetActive(true);
        picture.SetAsLastSibling();
        return picture;
    }

    /// <summary>The panel darkens behind the reward, the lights come on and the title, message and buttons grow in.</summary>
    private bool RewardGrowing() =>
        (reward_panel is { } panel && Runtime.Tweens.AnyUnder(panel.Node)) || reward_grow.Any(Runtime.Tweens.AnyUnder);

    private void RevealReward(string id)
    {
        if (reward_panel is { } panel)
        {
            panel.Node.SetActive(true);
            panel.Color = Color.Black.WithAlpha(0);
            panel.TweenColor(Color.Black.WithAlpha(0.9f), Step);
        }
        foreach (var light in reward_lights) light.SetActive(true);
        SetText(reward_title, RewardLadder.KindOf(id) switch
        {
            RewardKind.Scene => Words.AchievementsNewScene.Get(),
            RewardKind.Face => Words.AchievementsNewFace.Get(),
            _ => Words.AchievementsNewBack.Get(),
        });
        foreach (var node in reward_grow)
        {
            node.LocalScale = Vector2.Zero;
            node.TweenScale(1, Step);
        }
        current_item = id;
    }

    /// <summary>The slot turns over: its width closes and opens again.</summary>
    private IEnumerator FlipSlot(int slot)
    {
        if (slot >= next_gift_imgs.Length || next_gift_imgs[slot].Node.Parent is not { } frame) yield break;
        frame.TweenScale(new Vector2(0, 1), 0.1f);
        yield return Wait.Seconds(0.1);
        frame.TweenScale(Vector2.One, 0.1f);
    }

    /// <summary>
    /// A full strip slides away: for good once every reward is open, when the completed top takes the progress
    /// top's place; otherwise empty placeholders slide back in for the next four.
    /// </summary>
    private IEnumerator TurnStrip(bool allOpened)
    {
        var frames = next_gift_imgs.Select(i => i.Node.Parent).OfType<Node>().ToArray();
        var places = frames.Select(f => f.LocalPosition).ToArray();
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i].TweenLocalMove(places[i] - new Vector3(StripSlide, 0, 0), Step).SetDelay(0.1f * i);
            frames[i].GetComponent<CanvasGroup>()?.TweenAlpha(0, Step).SetDelay(0.1f * i);
        }
        yield return Wait.Seconds(Step);
        if (allOpened)
        {
            progress_top?.SetActive(false);
            if (completed_top is { } done)
            {
                done.SetActive(true);
                done.LocalScale = Vector2.Zero;
                done.TweenScale(1, Step);
                if (done.GetComponent<CanvasGroup>() is { } group)
                {
                    group.Alpha = 0;
                    group.TweenAlpha(1, 0.2f);
                }
            }
            RaiseMiddle();
            yield break;
        }
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i].KillTweens(complete: true);
            frames[i].LocalPosition = places[i] with { X = StripReturnX };
            next_gift_imgs[i].Sprite = unknown_sp;
            if (i < next_select_img.Length) next_select_img[i].SetActive(false);
            if (i < next_gift_masks.Length) next_gift_masks[i].SetActive(true);
            frames[i].TweenLocalMove(places[i], Step).SetDelay(0.1f * i);
            frames[i].GetComponent<CanvasGroup>()?.TweenAlpha(1, Step).SetDelay(0.1f * i);
        }
    }
}
