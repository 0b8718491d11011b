namespace Tessary.Service;

// Each record is reported under its own name, with its fields in this order; so the names are spelt as the reports need them.
#pragma warning disable CS8981
public struct login
{
    [InOrder]
    public string uuid;
}

/// <summary>A step of a new player's first run.</summary>
public struct newbie_guide
{
    [InOrder]
    public string stepid;
}

/// <summary>A map was begun or a clue chosen.</summary>
public struct process
{
    [InOrder]
    public string round;
    [InOrder]
    public string death;
    [InOrder]
    public string time;
    [InOrder]
    public string coin;
    [InOrder]
    public string rate;
    [InOrder]
    public string scene;
    [InOrder]
    public string state;
}

/// <summary>The player's counters, with a code for what they just did.</summary>
public struct user_data
{
    [InOrder]
    public string clickbowl;
    [InOrder]
    public string decorate;
    [InOrder]
    public string treasure;
    [InOrder]
    public string skin;
    [InOrder]
    public string house;
    [InOrder]
    public string scene;
}

/// <summary>The skin screen was opened or a skin bought.</summary>
public struct click_data
{
    [InOrder]
    public string clickskin;
    [InOrder]
    public string buyskin;
}

/// <summary>An advertisement was watched to its end.</summary>
public struct adv_action
{
    [InOrder]
    public string scene;
}

#pragma warning restore CS8981

public struct BuyShopItem
{
    [InOrder]
    public string ItemID;
}

public struct ChooseClue
{
    [InOrder]
    public string ItemID;
}

public struct ChooseSkin
{
    [InOrder]
    public string ItemID;
}

public struct InterludeAnim
{
    [InOrder]
    public string ItemID;
}

public struct TutorialStage
{
    [InOrder]
    public string StageName;
}

public struct TutorialStep
{
    [InOrder]
    public string StepName;
}

public struct ViewAd
{
    [InOrder]
    public string scene;
}

public interface IAdjustEvent
{
    string EventName { get; }

    string AdjustEventName { get; }
}

public readonly record struct EnterLevel(string EventName, string AdjustEventName) : IAdjustEvent;
