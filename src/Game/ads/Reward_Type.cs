namespace SunnysideDays.Game.Ads;

/// <summary>What a rewarded video is watched for.</summary>
public enum Reward_Type
{
    Coins,
    Level_Unlock,
}
