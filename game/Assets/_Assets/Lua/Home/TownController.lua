-- Builds the scene "Bakery" behind the airship.
class("TownController", Behaviour)

local TAG = "EnterTown"
local MUSIC_FADE_MILLISECONDS = 800
-- What the scene loads from the bundles; leaving it lets go of all that, pages left open included.
local LOADED = { "Home/", "Pages/", "Wardrobe/" }

function TownController.Enter()
    OrviaAudio.Play("Wind")
    OrviaLoading.loading:Begin("ship", TAG, function() Ludo.SceneManager.LoadScene("Bakery") end)
end

function TownController:Start()
    -- The airship waits for this.
    TownController.isCreated = "yes"

    Texts.Load(function() self:Furnish() end)
end

function TownController:Furnish()
    Files.Spawn("Home/Room", "BakeryGameObject", function()
        Files.Spawn("Home/Home", "Canvas", function()
            self:Run(OrviaMusic.instance:PrepareMusicExe(nil, "Bakery", nil), function() self:Land() end)
        end)
    end)
end

function TownController:Land()
    OrviaLoading.loading:SetChangeMusic("Bakery", MUSIC_FADE_MILLISECONDS)
    OrviaLoading.loading:EndWithCallBack(TAG, function()
        OrviaAudio.Play("DoorBell")
        OrviaSDK.instance:EventLog('{"eventID":"EnterMainScene"}')
    end)
end

function TownController:OnDestroy()
    TownController.isCreated = nil
    for _, path in ipairs(LOADED) do Files.Release(path) end
end
