-- Lumi on the home screen. She greets, watches a held pointer and answers a tap; breathing and blinking are her own.
class("Hostess", Behaviour)

local PATH, ROLE, TAG = "Puppet/Lumi/Lumi", "Role02", "Hostess"
local BUBBLE_LINGERS_SECONDS = 3

-- Each line's words are a key of the files in Languages/.
local GREETING = { motion = "Hello", voice = "01", "Lumi.Greeting" }

-- The first whose mesh is under the tap.
local REACTIONS = {
    { mesh = "Face", motion = "Shy", voice = "02", "Lumi.Face" },
    { mesh = "Arms", motion = "Surprised", voice = "03", "Lumi.Arms" },
    { mesh = "", motion = "Happy", voice = "04", "Lumi.Happy" },
}

-- A model knows nothing of the buttons, pages, popups and loading screens in front of it.
local function isPointerOnRoom()
    return not Ludo.UI.EventSystem.Raycast(Ludo.Input.PointerPosition)
end

function Hostess:Awake()
    Hostess.instance, self.lumi = self, Puppet.New(self, PATH, { ROLE })

    -- One more tag keeps the airship in the air until she is there.
    OrviaLoading.loading:Begin("block", TAG)
    self.lumi:Show(-1.5, 0.55, 0.85, function()
        OrviaLoading.loading:EndWithCallBack(TAG, function()
            OrviaPuppetLua.OpenRaycastHit(PATH, nil, "RoleData")
            self:Say(GREETING)
        end)
    end)
end

function Hostess:Update()
    if not Ludo.Input.WasPointerPressed(Ludo.PointerId.LeftButton) then return end
    if isPointerOnRoom() then
        OrviaPuppetLua.OpenLookAtMouse(PATH, nil)
    else
        OrviaPuppetLua.CloseLookAtMouse(PATH, nil)
    end
end

function Hostess:OnDestroy()
    Hostess.instance = nil
    self.lumi:Release()
end

function Hostess:OnTap(meshes)
    if not isPointerOnRoom() then return end
    for _, reaction in ipairs(REACTIONS) do
        if meshes:find(reaction.mesh) then return self:Say(reaction) end
    end
end

function Hostess:Say(line)
    local bubble, turn = self:Find("Bubble"), {}
    self.turn = turn
    bubble:SetActive(true)
    Kinetra.kTweenScale.Begin(bubble, Ludo.Vector3.One * 0.6, Ludo.Vector3.One, 0.25, 0)

    self.lumi:Move(ROLE, line.motion)
    self.lumi:Say(ROLE, line.voice)
    Typewrite(self:Find("Bubble/Words", OrviaTypewriterEffect), Texts.Get(line[1]), function()
        SafeLuaCoroutine.StartCoroutine(self.component, Ludo.WaitForSeconds(BUBBLE_LINGERS_SECONDS), function()
            if self.turn == turn then bubble:SetActive(false) end
        end)
    end)
end
