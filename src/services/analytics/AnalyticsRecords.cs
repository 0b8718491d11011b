namespace Tessary.Service;

// Each record is reported under its own name, with its fields in this order; so the names are spelt as the reports need them.
#pragma warning disable CS8981
public struct login
{
    public string uuid;
}

/// <summary>A step of a new player's first run.</summary>
public struct newbie_guide
{
    public string stepid;
}

/// <summary>A map was begun or a clue chosen.</summary>
public struct process
{
    public string round;
    public string death;
    public string time;
    public string coin;
    public string rate;
    public string scene;
    public string state;
}

/// <summary>The player's counters, with a code for what they just did.</summary>
public struct user_data
{
    public string clickbowl;
    public string decorate;
    public string treasure;
    public string skin;
    public string house;
    public string scene;
}

/// <summary>The skin screen was opened or a skin bought.</summary>
public struct click_data
{
    public string clickskin;
    public string buyskin;
}

/// <summary>An advertisement was watched to its end.</summary>
public struct adv_action
{
    public string scene;
}

#pragma warning restore CS8981

public struct BuyShopItem
{
    public string ItemID;
}

public struct ChooseClue
{
    public string ItemID;
}

public struct ChooseSkin
{
    public string ItemID;
}

public struct InterludeAnim
{
    public string ItemID;
}

public struct TutorialStage
{
    public string StageName;
}

public struct TutorialStep
{
    public string StepName;
}

public struct ViewAd
{
    public string scene;
}

public interface IAdjustEvent
{
    string EventName { get; }

    string AdjustEventName { get; }
}

public readonly record struct EnterLevel(string EventName, string AdjustEventName) : IAdjustEvent;
