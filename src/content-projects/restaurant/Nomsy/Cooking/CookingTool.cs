/*
 * Joins an ICookActivation, which says when the heat is on, a StackConsumer, which eats the stack,
 * and a RecipeMap, which names the dish. Heat coming on begins a consume cycle, and eaten pieces
 * arrive through AddIngredient. When the consumer is no longer busy, UpdateDriver lets CookTimer
 * run past m_CookTime, then inserts the dish into the stack and resets the state through
 * StopCooking.
 */
using Nomsy.StackConsumption;
using PimoAudio;
using PimoPlayset.Audio;
using PimoPlayset.Effects;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Utils.PropertyAttributes;

namespace Nomsy.Cooking;

/// <summary>A pan, pot, oven or toaster: while its heat is on it eats ingredients, and then serves up a dish.</summary>
public sealed class CookingTool : SocketDriver
{
    /// <summary>
    /// CookActivation casts this on each read, so a component without the interface throws an
    /// InvalidCastException.
    /// </summary>
    [Stored, Implements(typeof(Component), typeof(ICookActivation))] internal Component m_CookActivation = null!;
    [Stored] internal bool m_OnlyCookIfCanProduceItem;
    [Stored] internal SerializedCookingToolType m_ToolType = null!;
    [Stored] internal RecipeMap? m_RecipeMap;
    [Stored] internal StackConsumer m_StackConsumer = null!;

    /// <summary>Seconds from the last ingredient to the dish.</summary>
    [Stored] internal float m_CookTime;
    [Stored] internal ParallaxParticles? m_CookedParticles;
    [Stored] internal ParallaxParticles? m_CookingCloudParticles;
    [Stored] internal SoundClip? m_CookingLoop;
    [Stored] internal float m_VolumeResponse;
    [Stored] internal SceneObject? m_ProduceCookedItemAudio;

    public ICookActivation CookActivation => (ICookActivation)m_CookActivation;

    public CookingToolType CookingToolType => m_ToolType.CookingToolType;

    public StackConsumer StackConsumer => m_StackConsumer;

    public bool IsCooking { get; private set; }

    public float CookTimer { get; private set; }

    /// <summary>The cooking loop, which plays on silently while the tool is idle.</summary>
    public AudioPlayer? AudioPlayer { get => field.OrNull(); private set; }

    public List<IPiece> ConsumedPieces { get; } = [];

    public bool IsCookingActivated() => CookActivation.IsActivated;

    public bool StackCanProduceItem()
    {
        if (m_RecipeMap.OrNull() is not { } recipes)
        {
            Log.Info($"Cooking Tool has no recipes: {this}", this);
            return false;
        }

        // Counts eaten pieces together with those still on the stack, so the whole meal is judged
        // even when part of it has already been eaten.
        return !string.IsNullOrEmpty(recipes.GetMapping([.. ConsumedPieces, .. StackConsumer.StackContents]));
    }

    public void AddIngredient(IPiece piece)
    {
        ConsumedPieces.Add(piece);
        // Each ingredient restarts the wait: with a cook time of 5, a timer at 4 drops to 0 and
        // has to pass 5 again.
        CookTimer = 0;
    }

    public void StartConsumeCycle(ICookActivation activation)
    {
        CookTimer = 0;
        StackConsumer.BeginConsumeCycle();
    }

    public void InterruptInitialDelay(ICookActivation activation)
    {
        // Losing the heat ends the cooking only while the consumer is still waiting. After that
        // the meal is finished without heat, as neither UpdateDriver nor Simmer asks for it once
        // IsCooking is set.
        if (StackConsumer.IsWaiting)
        {
            StackConsumer.ClearLastInserted();
            StopCooking();
        }
    }

    public override void UpdateDriver()
    {
        if (!IsCooking && IsCookingActivated() && StackConsumer.IsBusy)
        {
            IsCooking = true;
            m_CookingCloudParticles.OrNull()?.Play();
        }

        if (IsCooking && !StackConsumer.IsBusy)
        {
            Simmer();
        }

        // Comes after Simmer, so it also runs in the very step in which a dish was inserted and
        // the cooking stopped.
        if (!IsCooking)
        {
            StackConsumer.ClearLastInserted();
        }

        UpdateAudio();
    }

    public void ProduceCookedItem()
    {
        // Rejects both null and an empty name. Pieces that match no recipe yield nothing, and
        // Simmer still discards them through StopCooking.
        if (m_RecipeMap.OrNull()?.GetMapping(ConsumedPieces) is { Length: > 0 } sku
            && PieceManager.Instance?.GetPiece(sku) is { } dish)
        {
            StackConsumer.Insert(dish);
            m_CookedParticles.OrNull()?.Play();
            AudioUtil.PlayAudio(m_ProduceCookedItemAudio);
        }
    }

    public void StopCooking()
    {
        (IsCooking, CookTimer) = (false, 0);
        ConsumedPieces.Clear();
        m_CookingCloudParticles.OrNull()?.Stop();
    }

    public void UpdateAudio()
    {
        if (!m_CookingLoop.IsAlive())
        {
            ReleaseAudio();
            return;
        }

        if (AudioPlayer is null)
        {
            AudioPlayer = AudioManager.Instance?.Play(m_CookingLoop);
            AudioPlayer?.Volume = 0;
            AudioPlayer?.Source.Loop = true;
        }

        if (AudioPlayer is { } loop)
        {
            // Closes a fixed share of the gap each step: with a response of 0.1 the volume goes
            // from 0 to 0.1, then 0.19. When fading out, the next line cuts it to 0 at 0.0001,
            // which the lerp alone would only approach.
            var volume = Maths.Lerp(loop.Volume, IsCooking ? 1 : 0, m_VolumeResponse);
            loop.Volume = IsCooking || volume > 0.0001f ? volume : 0;
        }
    }

    protected override void OnCreated()
    {
        StackConsumer.AddCondition(IsCookingActivated);
        if (m_OnlyCookIfCanProduceItem)
        {
            // Without this condition the tool does not ask for a matching recipe, so a meal may be
            // eaten and give no dish.
            StackConsumer.AddCondition(StackCanProduceItem);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        CookActivation.OnBeganCooking += StartConsumeCycle;
        CookActivation.OnEndedCooking += InterruptInitialDelay;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CookActivation.OnBeganCooking -= StartConsumeCycle;
        CookActivation.OnEndedCooking -= InterruptInitialDelay;
        ReleaseAudio();
    }

    private void Simmer()
    {
        // Nothing was eaten, so the cooking ends at once and no time is counted.
        if (ConsumedPieces.Count == 0)
        {
            StopCooking();
        }
        else if ((CookTimer += Clock.DeltaTime) > m_CookTime)
        {
            ProduceCookedItem();
            StopCooking();
        }
    }

    /// <summary>The loop plays under the app's audio manager, so it would outlive the scene.</summary>
    private void ReleaseAudio()
    {
        if (AudioPlayer is { } loop)
        {
            // Dropped before the player is pooled, so the tool cannot go on changing the volume of
            // a player that is in use elsewhere.
            AudioPlayer = null;
            loop.Stop();
            AudioManager.Instance?.PoolAudioPlayer(loop);
        }
    }
}
